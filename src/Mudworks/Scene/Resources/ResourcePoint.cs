using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The place on a floor's model where its workers work. It hands out the work slots under "WorkPosRoot" and runs
/// the place's own life in the kinds built on it; the kind follows the floor's place in its factory.
/// </summary>
public class ResourcePoint
{
    private readonly List<WorkPosInfo> freeSlots = new();

    protected ResourcePoint(SceneObject model, ProductType productType)
    {
        ItemGO = model;
        ProductType = productType;
        workPosRoot = model.Transform.Find("WorkPosRoot");
        if (workPosRoot == null)
            return;
        for (var i = 0; i < workPosRoot.ChildCount; i++)
            workPosList.Add(new WorkPosInfo(workPosRoot.GetChild(i).SceneObject));
    }

    protected readonly Transform? workPosRoot;
    protected readonly List<WorkPosInfo> workPosList = new();

    public SceneObject ItemGO { get; }

    public FloorInfo? FloorInfo { get; private set; }

    public ProductType ProductType { get; }

    public IReadOnlyList<WorkPosInfo> WorkPosList => workPosList;

    /// <summary>The point of the kind the floor's place in its factory gives (FloorID mod 6: 1 wood … 0 crystals).</summary>
    public static ResourcePoint AddTo(SceneObject model, int place) => place switch
    {
        1 => new WoodPlace(model),
        2 => new ApplePlace(model),
        3 => new FishPlace(model),
        4 => new EggPlace(model),
        5 => new MineralPlace(model),
        _ => new CrystalPlace(model),
    };

    public void SetData(FloorInfo floorInfo) => FloorInfo = floorInfo;

    public void Refresh()
    {
    }

    public virtual void m_Update(float speedMul)
    {
    }

    /// <summary>A free slot picked at random and marked used; null when every slot is taken.</summary>
    public virtual WorkPosInfo? GetWorkPos()
    {
        freeSlots.Clear();
        for (var i = 0; i < workPosList.Count; i++)
        {
            if (!workPosList[i].IsUsing)
                freeSlots.Add(workPosList[i]);
        }
        if (freeSlots.Count == 0)
            return null;
        var slot = freeSlots[ToolMgr.Instance.Range(0, freeSlots.Count)];
        slot.SetUse(true);
        return slot;
    }

    public virtual void WorkEffect()
    {
    }

    public virtual void ClearData()
    {
    }

    public virtual void Init()
    {
    }

    /// <summary>Refills the list with the component of each child of the root that has one, in child order.</summary>
    protected static void CollectChildren<T>(Transform? root, List<T> list) where T : class
    {
        list.Clear();
        if (root == null)
            return;
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).SceneObject.GetComponent<T>() is { } item)
                list.Add(item);
        }
    }

    /// <summary>
    /// A random point of an area mesh's bounds at the height of its centre; <paramref name="spread"/> below 1 keeps
    /// it off the corners, for round areas.
    /// </summary>
    protected static Vector3 RandomPointIn(MeshRenderer? area, Vector3 fallback, float spread = 1f)
    {
        if (area == null)
            return fallback;
        var bounds = area.Bounds;
        var random = Runtime.Current.Random;
        var center = bounds.Center;
        var half = bounds.Extents * spread;
        return new Vector3(center.X + random.Range(-half.X, half.X), center.Y, center.Z + random.Range(-half.Z, half.Z));
    }
}
