/*
 * Assembles small plants and rocks from a few primitive meshes under a parent the caller supplies.
 * Where a method takes the solid flag, it hands it to Piece for each mesh, so one shape serves as
 * still scenery or as a working part of a plot; bushes and flowers have no such choice and use
 * Solid.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>Trees, bushes, rocks and flowers, as static scenery or as working pieces of a plot.</summary>
internal static class Flora
{
    /// <summary>A pine: its trunk pivot "Trunk" (with the crown) stands on the node "Tree" beside a stump.</summary>
    public static SceneObject Pine(SceneObject parent, string name, Vector3 position, float height, bool solid)
    {
        // The height is a scale, not the total: at 2 the log is 1.4 long and the upper crown is
        // centred at 2.7. The log's thickness and the whole stump stay the same at any height.
        var root = Node(parent, name, position);
        Shadow(root, 0.55f * height);
        var tree = Node(root, "Tree");
        var trunk = Node(tree, "Trunk");
        Piece(solid, trunk, "Log", SceneMeshes.Post, ScenePalette.Wood, new Vector3(0f, 0.35f * height, 0f), new Vector3(0.26f, 0.7f * height, 0.26f));
        Piece(solid, trunk, "CrownLow", SceneMeshes.Spire, ScenePalette.Pine, new Vector3(0f, 0.85f * height, 0f), new Vector3(1.15f, 0.95f, 1.15f) * height);
        Piece(solid, trunk, "CrownHigh", SceneMeshes.Spire, ScenePalette.Leaves, new Vector3(0f, 1.35f * height, 0f), new Vector3(0.8f, 0.8f, 0.8f) * height);
        // Hung on "Tree" rather than "Trunk", so moving or hiding the trunk leaves the stump
        // standing.
        Piece(solid, tree, "Stump", SceneMeshes.Post, ScenePalette.WoodLight, new Vector3(0f, 0.08f, 0f), new Vector3(0.3f, 0.16f, 0.3f));
        return root;
    }

    /// <summary>A round leafy tree: trunk and crown under "Tree_3_WF_Low".</summary>
    public static SceneObject RoundTree(SceneObject parent, string name, Vector3 position, float height, Vector4 leaves, bool solid)
    {
        var root = Node(parent, name, position);
        Shadow(root, 0.6f * height);
        var tree = Node(root, "Tree_3_WF_Low");
        Piece(solid, tree, "Trunk", SceneMeshes.Post, ScenePalette.Wood, new Vector3(0f, 0.4f * height, 0f), new Vector3(0.28f, 0.8f * height, 0.28f));
        // Centred at 1.15 times the height, while the trunk ends at 0.8 times, so the crown has to
        // be this tall to cover the trunk's end.
        Piece(solid, tree, "Crown", SceneMeshes.Blob, leaves, new Vector3(0f, 1.15f * height, 0f), new Vector3(1.35f, 1.15f, 1.35f) * height);
        return root;
    }

    public static SceneObject Bush(SceneObject parent, string name, Vector3 position, float size, Vector4 color)
    {
        var bush = Solid(parent, name, SceneMeshes.Pebble, color, position + new Vector3(0f, 0.3f * size, 0f), new Vector3(1f, 0.75f, 0.9f) * size);
        // A child of the scaled bush, so its offset and size shrink with it: at size 0.6 the 0.45
        // sideways becomes 0.27.
        Solid(bush, "Side", SceneMeshes.Pebble, color, new Vector3(0.45f, -0.15f, 0.1f), new Vector3(0.7f));
        return bush;
    }

    /// <summary>
    /// The centre is raised by only 0.35 of the rock's height, less than half, so its underside
    /// sinks into the ground.
    /// </summary>
    public static SceneObject Rock(SceneObject parent, string name, Vector3 position, Vector3 size, Vector4 color, bool solid, float yaw = 0f) =>
        Piece(solid, parent, name, SceneMeshes.Pebble, color, position + new Vector3(0f, size.Y * 0.35f, 0f), size, new Vector3(0f, yaw, 0f));

    /// <summary>A leafy tuft with blossoms on top.</summary>
    public static void Flowers(SceneObject parent, string name, Vector3 position, Vector4 color, int count)
    {
        Solid(parent, name + "Leaves", SceneMeshes.Pebble, ScenePalette.Leaves, position + new Vector3(0f, 0.08f, 0f), new Vector3(0.75f, 0.3f, 0.7f));
        for (var i = 0; i < count; i++)
        {
            // The angle is in radians, about 137 degrees a step, and the radius cycles through
            // three rings, which spreads the blossoms without a pattern of rows. Blossom 1 lands
            // at about x -0.21, z 0.18. A count of zero leaves only the tuft.
            var angle = i * 2.4f;
            var at = position + new Vector3(MathF.Cos(angle) * 0.14f * (i % 3 + 1), 0.24f, MathF.Sin(angle) * 0.13f * (i % 3 + 1));
            Solid(parent, name + i, SceneMeshes.Bead, i % 2 == 0 ? color : ScenePalette.White, at, new Vector3(0.2f, 0.14f, 0.2f));
        }
    }
}
