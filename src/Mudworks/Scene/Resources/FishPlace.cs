using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A pond: the fish under "root" swim within the bounds of "Plane"; fishers stand at the work slots.</summary>
public sealed class FishPlace : ResourcePoint
{
    // The pond is round: points stay inside the ellipse its bounds enclose.
    private const float POND_SPREAD = 0.7f;

    private readonly List<FishItemView> fishList = new();
    private readonly Transform? fishRoot;
    private readonly MeshRenderer? rangeMR;

    public FishPlace(SceneObject model) : base(model, ProductType.Fish)
    {
        fishRoot = model.Transform.Find("root");
        rangeMR = model.Transform.Find("Plane")?.SceneObject.GetComponent<MeshRenderer>();
    }

    public IReadOnlyList<FishItemView> FishList => fishList;

    public override void Init()
    {
        fishList.Clear();
        if (fishRoot == null)
            return;
        for (var i = 0; i < fishRoot.ChildCount; i++)
            fishList.Add(new FishItemView(fishRoot.GetChild(i).SceneObject, this));
    }

    public override void m_Update(float speedMul)
    {
        for (var i = 0; i < fishList.Count; i++)
            fishList[i].m_Update();
    }

    public override void ClearData()
    {
        for (var i = 0; i < fishList.Count; i++)
            fishList[i].ClearData();
    }

    public Vector3 GetFishTargetPos() => RandomPointIn(rangeMR, ItemGO.Transform.Position, POND_SPREAD);
}
