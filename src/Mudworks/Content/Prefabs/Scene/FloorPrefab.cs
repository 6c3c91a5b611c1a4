using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// A floor ("Floor_Place"), centred on its plot: the workers' "Products", the "PileMudRoot", and the "road" along
/// the plot's front with its five level markers and the floor panel "productLineUI". The trade's model is placed
/// under it and its static parts merge into the floor's batch.
/// </summary>
internal static class FloorPrefab
{
    /// <summary>The road's centre line, in front of the plot (towards the camera).</summary>
    public const float RoadZ = -1.75f;

    public static SceneObject Build(string name)
    {
        var floor = SceneObject.CreateTemplate(name);
        floor.AddComponent<StaticBatch>();
        Node(floor, "Products");
        Node(floor, "PileMudRoot");
        var road = Node(floor, "road");
        Frame(road, "Edge", ScenePalette.PathEdge, new Vector3(0f, 0.04f, RoadZ), new Vector3(FactoryLayout.PlotWidth + 0.2f, 0.08f, 1.0f), new Vector2(FactoryLayout.PlotWidth, 0.8f));
        Solid(road, "Strip", SceneMeshes.Tile, ScenePalette.Path, new Vector3(0f, 0.07f, RoadZ), new Vector3(FactoryLayout.PlotWidth, 0.08f, 0.8f));
        for (var step = 1; step <= 5; step++)
            LevelMarker(road, step);
        FloorPanelPrefab.Build(road);
        return floor;
    }

    // The props at both ends of the road grow with the floor's step: a post, then crates, lanterns, a flag, a banner.
    // They stand beyond the floor panel's edges so none pokes out from under it; plain boxes keep their triangles few.
    private static void LevelMarker(SceneObject road, int step)
    {
        var marker = Node(road, "level" + step);
        foreach (var side in new[] { -1f, 1f })
        {
            var end = Node(marker, side < 0 ? "West" : "East", new Vector3(side * (FactoryLayout.PlotWidth / 2f - 0.3f), 0.1f, RoadZ - 0.05f));
            Solid(end, "Post", SceneMeshes.Post, ScenePalette.Wood, new Vector3(0f, 0.45f, 0f), new Vector3(0.14f, 0.9f, 0.14f));
            Solid(end, "Board", SceneMeshes.Tile, ScenePalette.WoodLight, new Vector3(0f, 0.82f, -0.05f), new Vector3(0.5f, 0.28f, 0.08f));
            if (step >= 2)
                Solid(end, "Crate", SceneMeshes.Tile, ScenePalette.WoodLight, new Vector3(side * 0.2f, 0.2f, 0.35f), new Vector3(0.4f));
            if (step >= 3)
            {
                Solid(end, "LampPost", SceneMeshes.Post, ScenePalette.Dark, new Vector3(side * 0.35f, 0.6f, 0.1f), new Vector3(0.08f, 1.2f, 0.08f));
                var lamp = Part(end, "Lamp", SceneMeshes.Bead, ScenePalette.FlowerYellow, new Vector3(side * 0.35f, 1.25f, 0.1f), new Vector3(0.24f));
                lamp.GetComponent<MeshRenderer>()!.Material.Unlit = true;
            }
            if (step >= 4)
                Solid(end, "Flag", SceneMeshes.Tile, step >= 5 ? ScenePalette.Gold : ScenePalette.Red, new Vector3(side * 0.2f, 1.05f, 0.05f), new Vector3(0.36f, 0.22f, 0.04f));
            if (step >= 5)
            {
                Solid(end, "Pot", SceneMeshes.Post, ScenePalette.Red, new Vector3(side * -0.25f, 0.15f, -0.3f), new Vector3(0.3f, 0.3f, 0.3f));
                Flora.Flowers(end, "Bloom", new Vector3(side * -0.25f, 0.32f, -0.3f), ScenePalette.Flower, 3);
            }
        }
    }
}
