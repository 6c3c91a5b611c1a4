/*
 * Builds the pond plot as one tree of nodes: a base from ModelPrefab, still scenery made with
 * Solid, and five animated fish under the model's root node. The pond pieces and the fish are
 * placed from one centre and one water level, so they move together. The jetty, piles, reeds and
 * work slots use plain model coordinates and have to be shifted by hand if the pond moves.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>"Place_3": a pond ("Plane" bounds the swimming) with fish, reeds, lily pads and a jetty of work slots.</summary>
internal static class FishModel
{
    private const float WaterY = 0.2f;

    public static SceneObject Build(string name)
    {
        var model = ModelPrefab.Build(name, ScenePalette.Rgb(0xD9CF94), ScenePalette.PathEdge);
        var decor = ModelPrefab.Decor(model);
        var pond = new Vector3(0f, 0f, 0.75f);
        Solid(decor, "Bank", SceneMeshes.RoundDisc, ScenePalette.Stone, pond + new Vector3(0f, 0.17f, 0f), new Vector3(5.9f, 0.06f, 2.5f));
        Solid(model, "Plane", SceneMeshes.RoundDisc, ScenePalette.Water, pond + new Vector3(0f, WaterY, 0f), new Vector3(5.5f, 0.04f, 2.15f));
        // Raised 0.01 above the water sheet so the darker patch is not hidden by it.
        Solid(decor, "Deep", SceneMeshes.RoundDisc, ScenePalette.Rgb(0x2F8FC0), pond + new Vector3(0.3f, WaterY + 0.01f, 0.15f), new Vector3(3f, 0.03f, 1.1f));
        // The jetty runs along the pond's front; each worker fishes from its edge.
        Solid(decor, "Jetty", SceneMeshes.Block, ScenePalette.WoodLight, new Vector3(0f, 0.26f, -0.55f), new Vector3(5.2f, 0.1f, 0.75f));
        for (var i = 0; i < 6; i++)
            Solid(decor, "Pile" + i, SceneMeshes.Post, ScenePalette.Wood, new Vector3(-2.5f + i * 1f, 0.2f, -0.2f), new Vector3(0.14f, 0.4f, 0.14f));
        // The centre height is fixed, so the taller reeds also reach lower: 0.7 high starts at
        // 0.1, 1.0 high at -0.05.
        for (var i = 0; i < 5; i++)
            Solid(decor, "Reed" + i, SceneMeshes.Post, ScenePalette.Leaves, new Vector3(-2.9f + (i % 2) * 0.2f, 0.45f, 1.2f + i * 0.15f), new Vector3(0.06f, 0.7f + i % 3 * 0.15f, 0.06f));
        for (var i = 0; i < 3; i++)
            Solid(decor, "Lily" + i, SceneMeshes.RoundDisc, ScenePalette.LeavesLight, pond + new Vector3(1.4f - i * 1.1f, WaterY + 0.03f, 0.55f - (i % 2) * 0.4f), new Vector3(0.45f, 0.02f, 0.4f));
        var root = ModelPrefab.Root(model);
        for (var i = 0; i < 5; i++)
        {
            // Fish alternate between z 1.05 and 0.55, and each is turned 70 degrees further than
            // the last, so they do not start in step.
            var fish = Node(root, "Fish" + (i + 1), pond + new Vector3(-2f + i * 1f, WaterY + 0.05f, (i % 2 == 0 ? 0.3f : -0.2f)), new Vector3(0f, i * 70f, 0f));
            fish.AddComponent<Animator>().Controller = LifeClips.FishSwim;
            Part(fish, "Body", SceneMeshes.Bead, i % 2 == 0 ? ScenePalette.Rgb(0xFF9A3C) : ScenePalette.Rgb(0xF2F0E6), Vector3.Zero, new Vector3(0.22f, 0.14f, 0.45f));
            Part(fish, "Tail", SceneMeshes.Spire, ScenePalette.Rgb(0xFF7A2A), new Vector3(0f, 0f, -0.28f), new Vector3(0.2f, 0.18f, 0.06f), new Vector3(-90f, 0f, 0f));
        }
        // The slots' height of 0.31 is the jetty's top, 0.26 plus half its 0.1 thickness; change
        // them together.
        ModelPrefab.WorkSlots(model,
            (new Vector3(-2.2f, 0.31f, -0.62f), 0f), (new Vector3(-1.1f, 0.31f, -0.62f), 0f), (new Vector3(0f, 0.31f, -0.62f), 0f),
            (new Vector3(1.1f, 0.31f, -0.62f), 0f), (new Vector3(2.2f, 0.31f, -0.62f), 0f));
        return model;
    }
}
