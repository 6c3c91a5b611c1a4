using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The padlock stakes on a factory's plots: plot n shows its stake while the floor anchor before it is still empty,
/// which keeps the stake off the next plot (it has the unlock sign) and off every built one. Reads the scene only.
/// </summary>
public sealed class LockedLotMarks : Behaviour
{
    private Transform? floors;

    protected override void Start() => floors = Transform.Parent?.Find("Floors");

    protected override void Update()
    {
        if (floors == null)
            return;
        var count = Math.Min(Transform.ChildCount, floors.ChildCount);
        for (var i = 0; i < count; i++)
        {
            var mark = Transform.GetChild(i).SceneObject;
            var shown = i > 0 && !HasActiveChild(floors.GetChild(i - 1));
            if (mark.ActiveSelf != shown)
                mark.SetActive(shown);
        }
    }

    private static bool HasActiveChild(Transform anchor)
    {
        for (var i = 0; i < anchor.ChildCount; i++)
        {
            if (anchor.GetChild(i).SceneObject.ActiveSelf)
                return true;
        }
        return false;
    }
}
