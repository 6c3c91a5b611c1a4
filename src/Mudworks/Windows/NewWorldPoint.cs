using Mudworks.Engine;

namespace Mudworks;

/// <summary>One factory of the world on the new-world gate: a tick once all its floors are unlocked.</summary>
public sealed class NewWorldPoint
{
    public readonly SceneObject ItemGO;
    public readonly SceneObject? imgYes;

    public NewWorldPoint(SceneObject go)
    {
        ItemGO = go;
        imgYes = ChildPath.Find(go, "yes");
    }

    public void Show(bool achieve)
    {
        ItemGO.SetActive(true);
        imgYes?.SetActive(achieve);
    }

    public void Clear() => ItemGO.SetActive(false);
}
