using Mudworks.Engine;

namespace Mudworks;

/// <summary>The mud pile a dead worker leaves on its floor; it goes back to the pool when the floor is cleared.</summary>
public sealed class PileMudProxy : Behaviour
{
    public void ClearData() => ObjectPool.Instance.Recycle(SceneObject, true);
}
