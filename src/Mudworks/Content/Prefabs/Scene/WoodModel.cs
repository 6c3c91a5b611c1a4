using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>"Place_1": a pine grove whose trunks topple, a log pile and stumps.</summary>
internal static class WoodModel
{
    // Ten pines in two staggered rows: a felled pine is gone for half a minute, so five woodcutters need about
    // twice their number to keep chopping.
    private static readonly Vector3[] Pines =
    [
        new(-2.6f, 0f, 0.05f), new(-1.3f, 0f, 0.05f), new(0f, 0f, 0.05f), new(1.3f, 0f, 0.05f), new(2.6f, 0f, 0.05f),
        new(-1.95f, 0f, 1.45f), new(-0.65f, 0f, 1.45f), new(0.65f, 0f, 1.45f), new(1.95f, 0f, 1.45f), new(2.95f, 0f, 1.6f),
    ];

    public static SceneObject Build(string name)
    {
        var model = ModelPrefab.Build(name, ScenePalette.MeadowDark, ScenePalette.Clay);
        var root = ModelPrefab.Root(model);
        for (var i = 0; i < Pines.Length; i++)
        {
            var pine = Flora.Pine(root, "Pine" + (i + 1), Pines[i] + new Vector3(0f, ModelPrefab.Top, 0f), i % 2 == 0 ? 1.15f : 1.02f, solid: false);
            pine.AddComponent<TreeProxy>();
            // The shake plays only while a woodcutter chops.
            var shake = pine.Transform.Find("Tree")!.SceneObject.AddComponent<Animator>();
            shake.Controller = LifeClips.TreeShake;
            shake.Enabled = false;
        }
        var decor = ModelPrefab.Decor(model);
        // A stump stays where each tree stood, so a felled wood still reads as a wood while it regrows.
        for (var i = 0; i < Pines.Length; i++)
            Solid(decor, "Stump" + (i + 1), SceneMeshes.Post, ScenePalette.Wood, Pines[i] + new Vector3(0f, ModelPrefab.Top + 0.07f, 0f), new Vector3(0.34f, 0.14f, 0.34f));
        for (var i = 0; i < 3; i++)
            Solid(decor, "Log" + i, SceneMeshes.Post, ScenePalette.Wood, new Vector3(-0.25f + i * 0.28f - (i == 2 ? 0.42f : 0f), 0.32f + (i == 2 ? 0.22f : 0f), -0.45f),
                new Vector3(0.28f, 0.9f, 0.28f), new Vector3(0f, 90f, 90f));
        Solid(decor, "Axe", SceneMeshes.Block, ScenePalette.Stone, new Vector3(1.9f, 0.42f, -0.55f), new Vector3(0.3f, 0.18f, 0.05f), new Vector3(0f, 0f, 20f));
        Solid(decor, "Chopping", SceneMeshes.Post, ScenePalette.WoodLight, new Vector3(1.8f, 0.3f, -0.55f), new Vector3(0.5f, 0.28f, 0.5f));
        Flora.Flowers(decor, "Mushroom", new Vector3(-1.6f, 0.12f, -0.7f), ScenePalette.Red, 3);
        return model;
    }
}
