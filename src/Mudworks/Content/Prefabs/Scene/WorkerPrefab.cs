using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// A clay worker ("Worker_Normal", "Worker_Fat", "Worker_Thin"): "Body" with the shadow "Body/r", head, arms and
/// legs on pivots, the tools under "Tools" and the product holder "Hold" with slots per product, all kept low-poly.
/// </summary>
internal static class WorkerPrefab
{
    private static readonly Lazy<Mesh> Nub = new(() => Meshes.CreateSphere(0.5f, 5, 3));

    public static readonly string[] Products = ["Wood", "Apple", "Fish", "Egg", "Mineral", "Crystal"];

    public static SceneObject Build(string name, float width, float height)
    {
        var worker = SceneObject.CreateTemplate(name);
        // The trade's controller ("cut down", "fishing", ...) is set on it when the worker starts.
        worker.AddComponent<Animator>();
        var clay = ScenePalette.ClayLight;
        var body = Node(worker, "Body", new Vector3(0f, 0.42f * height, 0f));
        var shadow = Node(body, "r", new Vector3(0f, -0.42f * height, 0f));
        Shadow(shadow, 0.3f * width, 0.35f);
        Part(body, "Torso", SceneMeshes.Pebble, clay, new Vector3(0f, 0.12f * height, 0f), new Vector3(0.46f * width, 0.5f * height, 0.4f * width));
        var head = Node(body, "Head", new Vector3(0f, 0.5f * height, 0f));
        Part(head, "Skull", SceneMeshes.Pebble, clay, Vector3.Zero, new Vector3(0.4f));
        Part(head, "EyeL", Nub.Value, ScenePalette.Dark, new Vector3(-0.08f, 0.03f, 0.18f), new Vector3(0.07f, 0.09f, 0.05f));
        Part(head, "EyeR", Nub.Value, ScenePalette.Dark, new Vector3(0.08f, 0.03f, 0.18f), new Vector3(0.07f, 0.09f, 0.05f));
        foreach (var (limb, x) in new[] { ("ArmL", -0.27f), ("ArmR", 0.27f) })
        {
            var arm = Node(body, limb, new Vector3(x * width, 0.22f * height, 0f));
            Part(arm, "Hand", Nub.Value, ScenePalette.Clay, new Vector3(0f, -0.16f, 0f), new Vector3(0.14f, 0.26f, 0.14f));
        }
        foreach (var (limb, x) in new[] { ("LegL", -0.11f), ("LegR", 0.11f) })
        {
            var leg = Node(worker, limb, new Vector3(x * width, 0.24f * height, 0f));
            Part(leg, "Foot", Nub.Value, ScenePalette.Clay, new Vector3(0f, -0.13f * height, 0.02f), new Vector3(0.16f, 0.26f * height, 0.18f));
        }
        Tools(body.Transform.Find("ArmR")!.SceneObject);
        Hold(body, height);
        Node(worker, "FxPoint", new Vector3(0f, 0.3f, 0.45f));
        return worker;
    }

    private static void Tools(SceneObject hand)
    {
        var tools = Node(hand, "Tools", new Vector3(0f, -0.28f, 0.05f));
        var axe = Node(tools, "axe", Vector3.Zero, new Vector3(90f, 0f, 0f));
        Part(axe, "Handle", SceneMeshes.Post, ScenePalette.Wood, new Vector3(0f, 0.15f, 0f), new Vector3(0.05f, 0.4f, 0.05f));
        Part(axe, "Blade", SceneMeshes.Block, ScenePalette.Stone, new Vector3(0.07f, 0.32f, 0f), new Vector3(0.14f, 0.1f, 0.03f));
        var rod = Node(tools, "rod", Vector3.Zero, new Vector3(60f, 0f, 0f));
        Part(rod, "Pole", SceneMeshes.Post, ScenePalette.WoodLight, new Vector3(0f, 0.4f, 0f), new Vector3(0.03f, 0.9f, 0.03f));
        var hammer = Node(tools, "hammer", Vector3.Zero, new Vector3(90f, 0f, 0f));
        Part(hammer, "Handle", SceneMeshes.Post, ScenePalette.Wood, new Vector3(0f, 0.15f, 0f), new Vector3(0.05f, 0.4f, 0.05f));
        Part(hammer, "Head", SceneMeshes.Block, ScenePalette.StoneDark, new Vector3(0f, 0.34f, 0f), new Vector3(0.2f, 0.1f, 0.1f));
        axe.SetActive(false);
        rod.SetActive(false);
        hammer.SetActive(false);
    }

    // Carried products sit in front of the chest, three slots each, shown one by one.
    private static void Hold(SceneObject body, float height)
    {
        var hold = Node(body, "Hold", new Vector3(0f, 0.12f * height, 0.28f));
        Vector4[] colors = [ScenePalette.Wood, ScenePalette.Apple, ScenePalette.Rgb(0xFF9A3C), ScenePalette.White, ScenePalette.Rgb(0xD9823B), ScenePalette.Crystal];
        for (var p = 0; p < Products.Length; p++)
        {
            var group = Node(hold, Products[p]);
            for (var s = 0; s < 3; s++)
            {
                var slot = Part(group, "Slot" + (s + 1), p == 0 ? SceneMeshes.Post : Nub.Value, colors[p], new Vector3((s - 1) * 0.12f, s % 2 * 0.1f, 0f),
                    p == 0 ? new Vector3(0.1f, 0.3f, 0.1f) : new Vector3(0.16f), p == 0 ? new Vector3(0f, 0f, 90f) : default);
                slot.SetActive(false);
            }
        }
    }
}
