using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// The products that fly and lie about ("Wood", "Apple", "Fish", "Egg", "Mineral", "Crystal" in group "Product")
/// and the laid egg ("Egg"), each under 60 triangles.
/// </summary>
internal static class ProductLook
{
    public static readonly Vector4 Fish = ScenePalette.Rgb(0xFF9A3C);
    public static readonly Vector4 Ore = ScenePalette.Rgb(0xD9823B);

    public static SceneObject Build(string name)
    {
        var product = SceneObject.CreateTemplate(name);
        switch (name)
        {
            case "Wood":
                Part(product, "Log", LifeMeshes.Stick, ScenePalette.Wood, Vector3.Zero, new Vector3(0.14f, 0.4f, 0.14f), new Vector3(0f, 0f, 90f));
                break;
            case "Apple":
                Part(product, "Fruit", LifeMeshes.Nub, ScenePalette.Apple, Vector3.Zero, new Vector3(0.2f));
                break;
            case "Fish":
                Part(product, "Body", LifeMeshes.Nub, Fish, Vector3.Zero, new Vector3(0.14f, 0.14f, 0.36f));
                Part(product, "Tail", LifeMeshes.Wedge, Fish, new Vector3(0f, 0f, -0.22f), new Vector3(0.16f, 0.12f, 0.04f), new Vector3(-90f, 0f, 0f));
                break;
            case "Egg":
                return Egg(name);
            case "Mineral":
                Part(product, "Chunk", LifeMeshes.Chip, Ore, Vector3.Zero, new Vector3(0.24f, 0.2f, 0.24f));
                break;
            default:
                Part(product, "Shard", LifeMeshes.Chip, ScenePalette.Crystal, Vector3.Zero, new Vector3(0.14f, 0.3f, 0.14f));
                break;
        }
        return product;
    }

    /// <summary>An egg standing on its end; it lies down on landing, and its shell then rests on the ground.</summary>
    public static SceneObject Egg(string name)
    {
        var egg = SceneObject.CreateTemplate(name);
        Part(egg, "Shell", LifeMeshes.Nub, ScenePalette.White, new Vector3(0f, 0f, 0.08f), new Vector3(0.16f, 0.21f, 0.16f));
        return egg;
    }
}
