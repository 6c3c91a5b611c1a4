using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// The parts every trade model ("Place_{n}") shares: the plot's ground, the panel place "FactoryUIPos", the
/// workers' "WorkerPos", the "root" whose children pop up on unlock, and work slots under "WorkPosRoot".
/// </summary>
internal static class ModelPrefab
{
    /// <summary>The plot's ground spans X ±<see cref="HalfWidth"/> and Z <see cref="Front"/>..<see cref="Back"/>.</summary>
    public const float HalfWidth = 3.3f;
    public const float Front = -1.25f;
    public const float Back = 2.1f;
    public const float Top = 0.16f;

    public static SceneObject Build(string name, Vector4 ground, Vector4 rim)
    {
        var model = SceneObject.CreateTemplate(name);
        var decor = Node(model, "Decor");
        var center = new Vector3(0f, 0f, (Front + Back) / 2f);
        // The plot's ground covers the middle of its rim.
        Solid(decor, "Rim", SceneMeshes.Underlayer, rim, center + new Vector3(0f, 0.06f, 0f), new Vector3(HalfWidth * 2f + 0.2f, 0.12f, Back - Front + 0.2f));
        Solid(decor, "Ground", SceneMeshes.Block, ground, center + new Vector3(0f, 0.1f, 0f), new Vector3(HalfWidth * 2f, 0.12f, Back - Front));
        Branch(decor, PlotOf(name));
        Node(model, "FactoryUIPos", new Vector3(FactoryLayout.PathSide(PlotOf(name)) * FactoryLayout.PanelInset, 0.05f, FloorPrefab.RoadZ - 0.2f),
            new Vector3(FactoryLayout.CameraPitch, 0f, 0f));
        Node(model, "WorkerPos", new Vector3(HalfWidth - 0.6f, Top, Front + 0.35f));
        Node(model, "root");
        return model;
    }

    // The floor's road reaches on across the verge to the central path; it comes with the floor, so an empty lot
    // has no road leading nowhere.
    private static void Branch(SceneObject decor, int plot)
    {
        var side = FactoryLayout.PathSide(plot);
        var pathEdge = MathF.Abs(FactoryLayout.PathX - FactoryLayout.Plots[plot].X) - 0.95f;
        var from = HalfWidth - 0.1f;
        Solid(decor, "Branch", SceneMeshes.Tile, ScenePalette.Path, new Vector3(side * (from + pathEdge) / 2f, 0.07f, FloorPrefab.RoadZ),
            new Vector3(pathEdge - from, 0.08f, 0.8f));
    }

    // "Place_n" always stands on plot n, so its panel knows which side the path is on.
    private static int PlotOf(string name) => int.Parse(name.AsSpan(name.IndexOf('_') + 1)) - 1;

    public static SceneObject Decor(SceneObject model) => model.Transform.Find("Decor")!.SceneObject;

    public static SceneObject Root(SceneObject model) => model.Transform.Find("root")!.SceneObject;

    /// <summary>Work slots: where a worker stands and, by the slot's rotation, which way it faces.</summary>
    public static void WorkSlots(SceneObject model, params (Vector3 Position, float Yaw)[] slots)
    {
        var root = Node(model, "WorkPosRoot");
        for (var i = 0; i < slots.Length; i++)
            Node(root, "Slot" + (i + 1), slots[i].Position, new Vector3(0f, slots[i].Yaw, 0f));
    }
}
