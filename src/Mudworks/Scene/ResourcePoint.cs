using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The part of a floor's model where its workers work: the trees or creatures under "root" and the work slots under
/// "WorkPosRoot". It hands each worker a place to stand; the trades' own behaviour builds on it.
/// </summary>
public class ResourcePoint : Behaviour
{
    private Transform? slotRoot;
    private Transform? pieceRoot;

    public FloorInfo? FloorInfo { get; private set; }

    /// <summary>The point of the trade the floor's place in its factory gives (FloorID mod 6: 1 wood … 0 crystals).</summary>
    public static ResourcePoint AddTo(SceneObject model, int place) => model.GetOrAddComponent<ResourcePoint>();

    public virtual void SetData(FloorInfo floor)
    {
        FloorInfo = floor;
        slotRoot = Transform.Find("WorkPosRoot");
        pieceRoot = Transform.Find("root");
    }

    public virtual void Init()
    {
    }

    public virtual void Refresh()
    {
    }

    public virtual void m_Update(float speedMul)
    {
    }

    public virtual void ClearData()
    {
    }

    /// <summary>Number of places to stand: the work slots, else the trees.</summary>
    public int StandCount => slotRoot?.ChildCount ?? pieceRoot?.ChildCount ?? 0;

    /// <summary>
    /// Where the k-th worker stands: a work slot as authored, or just in front of the k-th tree facing it.
    /// Null when the model has no such place.
    /// </summary>
    public Transform? GetStand(int index)
    {
        var root = slotRoot ?? pieceRoot;
        return root == null || root.ChildCount == 0 ? null : root.GetChild(index % root.ChildCount);
    }

    /// <summary>True when stands are trees, so a worker keeps a step away from the trunk.</summary>
    public bool StandsAtTrees => slotRoot == null;
}
