using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// A clay worker ("Worker_Normal", "Worker_Fat", "Worker_Thin"): an animated rig of "Body" (shadow "Body/r",
/// torso, head, arm pivots with the tools in the right hand, the product holder "Hold") and two leg pivots, named to
/// the worker views by its <see cref="GetObjectProxy"/>. About 200 triangles, plus a tool and what it carries.
/// </summary>
internal static class WorkerPrefab
{
    /// <summary>
    /// Workers stand half as large again as life beside the plots' props, so the work loop reads from the camera's
    /// height. "Body" carries the clips' squash, so its parts are scaled one by one.
    /// </summary>
    public const float Size = 1.5f;

    public static readonly string[] Products = ["Wood", "Apple", "Fish", "Egg", "Mineral", "Crystal"];

    public static SceneObject Build(string name, float width, float height)
    {
        // Each build has its own clay, so a crowd reads as different people.
        var clay = name switch
        {
            // Lighter than the plots' dirt and rims, so a worker stands out on any ground.
            "Worker_Fat" => ScenePalette.Rgb(0xDDA372),
            "Worker_Thin" => ScenePalette.Rgb(0xC9976A),
            _ => ScenePalette.Rgb(0xD6A676),
        };
        var worker = SceneObject.CreateTemplate(name);
        var proxy = worker.AddComponent<GetObjectProxy>();
        worker.AddComponent<Animator>();
        var body = Node(worker, "Body");
        var shadow = Node(body, "r");
        Shadow(shadow, 0.34f * width * Size, 0.6f);
        Part(body, "Torso", LifeMeshes.Body, clay, new Vector3(0f, 0.5f * height, 0f) * Size, new Vector3(0.46f * width, 0.52f * height, 0.4f * width) * Size);
        var head = Sized(Node(body, "Head", new Vector3(0f, 0.92f * height, 0f) * Size));
        Part(head, "Skull", LifeMeshes.Body, clay, Vector3.Zero, new Vector3(0.4f));
        Part(head, "EyeL", LifeMeshes.Dot, ScenePalette.Dark, new Vector3(-0.08f, 0.03f, 0.18f), new Vector3(0.07f, 0.09f, 0.05f));
        Part(head, "EyeR", LifeMeshes.Dot, ScenePalette.Dark, new Vector3(0.08f, 0.03f, 0.18f), new Vector3(0.07f, 0.09f, 0.05f));
        var hand = ScenePalette.Clay;
        foreach (var (limb, x) in new[] { ("ArmL", -0.27f), ("ArmR", 0.27f) })
        {
            var arm = Sized(Node(body, limb, new Vector3(x * width, 0.66f * height, 0f) * Size));
            Part(arm, "Hand", LifeMeshes.Dot, hand, new Vector3(0f, -0.17f, 0f), new Vector3(0.13f, 0.3f, 0.13f));
        }
        foreach (var (limb, x) in new[] { ("LegL", -0.11f), ("LegR", 0.11f) })
        {
            var leg = Sized(Node(worker, limb, new Vector3(x * width, 0.26f * height, 0f) * Size));
            Part(leg, "Foot", LifeMeshes.Dot, hand, new Vector3(0f, -0.14f * height, 0.02f), new Vector3(0.15f, 0.26f * height, 0.18f));
        }
        var tools = Tools(body.Transform.Find("ArmR")!.SceneObject);
        proxy.axeTF = tools.Find("axe");
        proxy.fishTF = tools.Find("rod");
        proxy.hammerTF = tools.Find("hammer");
        proxy.Trans1 = Hold(body, height).Transform;
        proxy.Trans3 = Node(worker, "FxPoint", new Vector3(0f, 0.3f, 0.5f) * Size).Transform;
        return worker;
    }

    private static SceneObject Sized(SceneObject part)
    {
        part.Transform.LocalScale = new Vector3(Size);
        return part;
    }

    // The tools continue the right arm beyond the hand, so a swing of the arm swings the tool.
    private static Transform Tools(SceneObject arm)
    {
        var tools = Node(arm, "Tools", new Vector3(0f, -0.3f, 0f));
        // A third larger than life, so the tool of a trade reads from the camera's height.
        tools.Transform.LocalScale = new Vector3(1.35f);
        var axe = Node(tools, "axe");
        Part(axe, "Handle", LifeMeshes.Stick, ScenePalette.Wood, new Vector3(0f, -0.1f, 0f), new Vector3(0.05f, 0.42f, 0.05f));
        Part(axe, "Blade", LifeMeshes.Chip, ScenePalette.Rgb(0xDDE3EA), new Vector3(0f, -0.27f, 0.08f), new Vector3(0.05f, 0.2f, 0.2f), new Vector3(90f, 0f, 0f));
        var rod = Node(tools, "rod", Vector3.Zero, new Vector3(-15f, 0f, 0f));
        Part(rod, "Pole", LifeMeshes.Stick, ScenePalette.WoodLight, new Vector3(0f, -0.5f, 0f), new Vector3(0.03f, 1.1f, 0.03f));
        Part(rod, "Bob", LifeMeshes.Dot, ScenePalette.Red, new Vector3(0f, -1.06f, 0f), new Vector3(0.08f));
        var hammer = Node(tools, "hammer");
        Part(hammer, "Handle", LifeMeshes.Stick, ScenePalette.Wood, new Vector3(0f, -0.1f, 0f), new Vector3(0.05f, 0.42f, 0.05f));
        Part(hammer, "Head", LifeMeshes.Stick, ScenePalette.StoneDark, new Vector3(0f, -0.3f, 0f), new Vector3(0.13f, 0.26f, 0.13f), new Vector3(90f, 0f, 0f));
        axe.SetActive(false);
        rod.SetActive(false);
        hammer.SetActive(false);
        return tools.Transform;
    }

    // Carried products ride on the head, three slots each, shown one by one: seen from behind on the way to the
    // yard, a load held at the chest would hide behind the worker.
    private static SceneObject Hold(SceneObject body, float height)
    {
        var hold = Sized(Node(body, "Hold", new Vector3(0f, 1.16f * height, 0f) * Size));
        (Mesh Mesh, Vector4 Color, Vector3 Scale, Vector3 Euler)[] looks =
        [
            (LifeMeshes.Stick, ScenePalette.Wood, new Vector3(0.11f, 0.34f, 0.11f), new Vector3(0f, 0f, 90f)),
            (LifeMeshes.Dot, ScenePalette.Apple, new Vector3(0.15f), default),
            (LifeMeshes.Dot, ProductLook.Fish, new Vector3(0.1f, 0.1f, 0.26f), new Vector3(0f, 90f, 0f)),
            (LifeMeshes.Dot, ScenePalette.White, new Vector3(0.12f, 0.15f, 0.12f), default),
            (LifeMeshes.Chip, ProductLook.Ore, new Vector3(0.17f, 0.15f, 0.17f), default),
            (LifeMeshes.Chip, ScenePalette.Crystal, new Vector3(0.1f, 0.22f, 0.1f), default),
        ];
        for (var p = 0; p < Products.Length; p++)
        {
            var group = Node(hold, Products[p]);
            for (var s = 0; s < 3; s++)
            {
                var slot = Part(group, "Slot" + (s + 1), looks[p].Mesh, looks[p].Color, new Vector3((s - 1) * 0.11f, s % 2 * 0.1f + s * 0.02f, 0f),
                    looks[p].Scale, looks[p].Euler);
                slot.SetActive(false);
            }
        }
        return hold;
    }
}
