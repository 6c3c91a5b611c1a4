using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A chicken yard: the chickens under "root" wander within "Plane" and lay eggs under "EggRoot", at most 20 lying
/// about; egg workers walk from egg to egg and pick them up.
/// </summary>
public sealed class EggPlace : ResourcePoint
{
    public const int MAX_EGG_COUNT = 20;

    private readonly Transform? chickenRoot;
    private readonly Transform? eggRoot;
    private readonly MeshRenderer? rangeMR;
    private readonly List<ChickenItemView> chickenList = new();
    private readonly List<EggItemView> eggList = new();
    private readonly List<EggItemView> collectable = new();
    private readonly Stack<EggItemView> spareEggs = new();

    public EggPlace(SceneObject model) : base(model, ProductType.Egg)
    {
        chickenRoot = model.Transform.Find("root");
        eggRoot = model.Transform.Find("EggRoot");
        rangeMR = model.Transform.Find("Plane")?.SceneObject.GetComponent<MeshRenderer>();
    }

    public IReadOnlyList<ChickenItemView> ChickenList => chickenList;

    public IReadOnlyList<EggItemView> EggList => eggList;

    public override void Init()
    {
        chickenList.Clear();
        eggList.Clear();
        if (chickenRoot == null)
            return;
        for (var i = 0; i < chickenRoot.ChildCount; i++)
            chickenList.Add(new ChickenItemView(chickenRoot.GetChild(i).SceneObject, this));
    }

    public override void m_Update(float speedMul)
    {
        for (var i = 0; i < chickenList.Count; i++)
            chickenList[i].m_Update();
    }

    public override void ClearData()
    {
        for (var i = 0; i < chickenList.Count; i++)
            chickenList[i].ClearData();
        for (var i = 0; i < eggList.Count; i++)
            eggList[i].ClearData();
        eggList.Clear();
    }

    /// <summary>One of the eggs lying ready, at random (two workers may pick the same one); null when none is.</summary>
    public EggItemView? GetRandomEgg()
    {
        collectable.Clear();
        for (var i = 0; i < eggList.Count; i++)
        {
            if (eggList[i].CanCollect)
                collectable.Add(eggList[i]);
        }
        return collectable.Count == 0 ? null : collectable[ToolMgr.Instance.Range(0, collectable.Count)];
    }

    public EggItemView? GetWorkEgg() => GetRandomEgg();

    public void AddEgg(EggItemView egg)
    {
        if (!eggList.Contains(egg))
            eggList.Add(egg);
    }

    /// <summary>Takes the egg off the yard; false when it was already gone.</summary>
    public bool CollectEgg(EggItemView egg) => eggList.Remove(egg);

    public bool EggIsMax() => eggList.Count >= MAX_EGG_COUNT;

    /// <summary>Seconds between two eggs of a chicken: slower the more eggs lie about.</summary>
    public float GetBirthEggTime() => (eggList.Count + 0.5f) * 0.3f;

    public Vector3 GetTargetPos() => RandomPointIn(rangeMR, ItemGO.Transform.Position);

    /// <summary>A newly laid egg under "EggRoot", not yet on the yard; null when the template is missing.</summary>
    public EggItemView? TakeEgg()
    {
        var obj = ObjectPool.Instance.Get((object)"Egg", eggRoot, false);
        if (obj == null)
            return null;
        if (!spareEggs.TryPop(out var egg))
            return new EggItemView(obj, this);
        egg.Attach(obj);
        return egg;
    }

    /// <summary>An egg picked up or cleared; its view serves a later egg.</summary>
    public void Spare(EggItemView egg)
    {
        if (!spareEggs.Contains(egg))
            spareEggs.Push(egg);
    }

    /// <summary>Keeps a landing point inside the yard, so no egg rolls out through the fence.</summary>
    public Vector3 ClampToYard(Vector3 point)
    {
        if (rangeMR == null)
            return point;
        var bounds = rangeMR.Bounds;
        return new Vector3(Math.Clamp(point.X, bounds.Min.X, bounds.Max.X), point.Y, Math.Clamp(point.Z, bounds.Min.Z, bounds.Max.Z));
    }
}
