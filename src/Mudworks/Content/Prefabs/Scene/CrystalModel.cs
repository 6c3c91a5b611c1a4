/*
 * Builds the crystal place on the common base from ModelPrefab: clusters go under its root, glints
 * and tools under its decor, and the work slots are added last. Clusters and slots are separate
 * lists that must be kept in step.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>"Place_6": a violet crystal cluster on dark rock, glowing shards and five work slots before it.</summary>
internal static class CrystalModel
{
    public static SceneObject Build(string name)
    {
        var model = ModelPrefab.Build(name, ScenePalette.Rgb(0xA99BC4), ScenePalette.Rgb(0x5F4E7A));
        var root = ModelPrefab.Root(model);
        for (var i = 0; i < 5; i++)
        {
            // Clusters stand at x -2.4 to 2.4 in steps of 1.2, with odd ones 0.3 further back. The
            // 53-degree turns stop identical clusters from looking alike.
            var cluster = Node(root, "Cluster" + (i + 1), new Vector3(-2.4f + i * 1.2f, ModelPrefab.Top, 1.2f + (i % 2) * 0.3f), new Vector3(0f, i * 53f, 0f));
            Shadow(cluster, 0.6f, 0.25f);
            Part(cluster, "Bed", SceneMeshes.Pebble, ScenePalette.Rgb(0x6B5F80), new Vector3(0f, 0.15f, 0f), new Vector3(1.1f, 0.4f, 0.9f));
            Part(cluster, "Big", SceneMeshes.Shard, ScenePalette.Crystal, new Vector3(0f, 0.75f, 0f), new Vector3(0.45f, 1.3f, 0.45f), new Vector3(6f, 0f, -8f));
            Part(cluster, "Left", SceneMeshes.Shard, ScenePalette.CrystalLight, new Vector3(-0.32f, 0.5f, 0.05f), new Vector3(0.28f, 0.75f, 0.28f), new Vector3(0f, 0f, 28f));
            Part(cluster, "Right", SceneMeshes.Shard, ScenePalette.Crystal, new Vector3(0.3f, 0.45f, -0.1f), new Vector3(0.26f, 0.65f, 0.26f), new Vector3(-10f, 0f, -30f));
        }
        var decor = ModelPrefab.Decor(model);
        for (var i = 0; i < 4; i++)
        {
            var glow = Part(decor, "Glint" + i, SceneMeshes.Shard, ScenePalette.CrystalLight, new Vector3(-2.8f + i * 1.9f, 0.3f, -0.8f + (i % 2) * 0.2f), new Vector3(0.16f, 0.35f, 0.16f));
            // Unlit keeps the shards at full colour whatever the lighting, so they seem to glow.
            glow.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }
        Solid(decor, "Tools", SceneMeshes.Block, ScenePalette.WoodLight, new Vector3(2.6f, 0.3f, -0.55f), new Vector3(0.6f, 0.3f, 0.4f));
        ModelPrefab.WorkSlots(model,
            (new Vector3(-2.4f, ModelPrefab.Top, 0.3f), 0f), (new Vector3(-1.2f, ModelPrefab.Top, 0.55f), 0f), (new Vector3(0f, ModelPrefab.Top, 0.3f), 0f),
            (new Vector3(1.2f, ModelPrefab.Top, 0.55f), 0f), (new Vector3(2.4f, ModelPrefab.Top, 0.3f), 0f));
        return model;
    }
}
