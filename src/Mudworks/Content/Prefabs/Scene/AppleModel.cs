using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>"Place_2": an orchard of round trees whose apples are picked and grow back, with baskets.</summary>
internal static class AppleModel
{
    // Seven trees, the back row between the front ones so every picker stays in sight: a picked tree is bare for
    // half a minute.
    private static readonly Vector3[] Trees =
    [
        new(-2.45f, 0f, 0.15f), new(-0.82f, 0f, 0.15f), new(0.82f, 0f, 0.15f), new(2.45f, 0f, 0.15f),
        new(-1.63f, 0f, 1.5f), new(0f, 0f, 1.5f), new(1.63f, 0f, 1.5f),
    ];

    public static SceneObject Build(string name)
    {
        var model = ModelPrefab.Build(name, ScenePalette.LeavesLight, ScenePalette.Clay);
        var root = ModelPrefab.Root(model);
        for (var i = 0; i < Trees.Length; i++)
        {
            var tree = Flora.RoundTree(root, "AppleTree" + (i + 1), Trees[i] + new Vector3(0f, ModelPrefab.Top, 0f), 1f, ScenePalette.Leaves, solid: false);
            tree.AddComponent<AppleTreeProxy>();
            var apples = Node(tree.Transform.Find("Tree_3_WF_Low")!.SceneObject, "apple");
            for (var a = 0; a < 6; a++)
            {
                var angle = a * MathF.Tau / 6f + i;
                var at = new Vector3(MathF.Cos(angle) * 0.68f, 1.2f + (a % 2 == 0 ? 0.25f : -0.1f), MathF.Sin(angle) * 0.62f);
                Part(apples, "Apple" + (a + 1), SceneMeshes.Bead, ScenePalette.Apple, at, new Vector3(0.24f));
            }
        }
        var decor = ModelPrefab.Decor(model);
        foreach (var (x, label) in new[] { (-1.2f, "BasketA"), (1.3f, "BasketB") })
        {
            Solid(decor, label, SceneMeshes.Post, ScenePalette.WoodLight, new Vector3(x, 0.3f, -0.7f), new Vector3(0.55f, 0.3f, 0.55f));
            Solid(decor, label + "Fruit", SceneMeshes.Pebble, ScenePalette.Apple, new Vector3(x, 0.47f, -0.7f), new Vector3(0.45f, 0.16f, 0.45f));
        }
        return model;
    }
}
