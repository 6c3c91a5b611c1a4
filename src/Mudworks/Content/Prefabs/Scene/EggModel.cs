/*
 * Builds the chicken yard on the common base from ModelPrefab. Fence, coop and feeding trough go
 * under the decor node, the chickens under the root, and the ground and the empty "EggRoot"
 * directly under the model. The helpers only add children to the node they are given, and
 * positions are relative to that node. The yard's measures are repeated as plain numbers in
 * several places, so moving the fence means checking the ground, chickens and work slots too.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>"Place_4": a fenced chicken yard ("Plane") with a coop, chickens that lay at "ass" and the "EggRoot".</summary>
internal static class EggModel
{
    public static SceneObject Build(string name)
    {
        var model = ModelPrefab.Build(name, ScenePalette.Rgb(0xCFB57A), ScenePalette.Clay);
        var decor = ModelPrefab.Decor(model);
        Solid(model, "Plane", SceneMeshes.Tile, ScenePalette.Straw, new Vector3(0.4f, 0.17f, 0.45f), new Vector3(4.6f, 0.04f, 2.5f));
        Fence(decor);
        Coop(decor, new Vector3(-2.45f, ModelPrefab.Top, 1.2f));
        Solid(decor, "Trough", SceneMeshes.Block, ScenePalette.WoodLight, new Vector3(2.5f, 0.3f, 1.55f), new Vector3(0.9f, 0.22f, 0.35f));
        Solid(decor, "Grain", SceneMeshes.Block, ScenePalette.FlowerYellow, new Vector3(2.5f, 0.4f, 1.55f), new Vector3(0.75f, 0.05f, 0.22f));
        var root = ModelPrefab.Root(model);
        // Chickens are 0.85 apart in x and alternate between two depths, and their yaw grows by 65
        // degrees from 20, so the flock does not stand in a row facing one way.
        for (var i = 0; i < 5; i++)
            Chicken(root, "Chicken" + (i + 1), new Vector3(-1.2f + i * 0.85f, ModelPrefab.Top + 0.02f, i % 2 == 0 ? 0.2f : 0.9f), i * 65f + 20f);
        Node(model, "EggRoot");
        ModelPrefab.WorkSlots(model,
            (new Vector3(-1.4f, ModelPrefab.Top, -0.4f), 0f), (new Vector3(-0.4f, ModelPrefab.Top, -0.4f), 0f), (new Vector3(0.6f, ModelPrefab.Top, -0.4f), 0f),
            (new Vector3(1.6f, ModelPrefab.Top, -0.4f), 0f), (new Vector3(2.5f, ModelPrefab.Top, 0.6f), -90f));
        return model;
    }

    private static void Fence(SceneObject decor)
    {
        const float left = -3.1f, right = 3.1f, front = -1.0f, back = 1.95f;
        // One counter runs through all the posts, so their names stay unique within a prefix.
        // Rails take its current value as well, which makes the side rails "RailS13" and
        // "RailS17".
        var i = 0;
        // The 0.01 allows for rounding in the repeated addition; without it the ninth post, at x
        // 3.1, could be lost.
        for (var x = left; x <= right + 0.01f; x += 0.775f)
        {
            Solid(decor, "PostB" + i, SceneMeshes.Tile, ScenePalette.WoodLight, new Vector3(x, 0.38f, back), new Vector3(0.1f, 0.45f, 0.1f));
            i++;
        }
        Solid(decor, "RailB", SceneMeshes.Block, ScenePalette.WoodLight, new Vector3(0f, 0.45f, back), new Vector3(right - left, 0.07f, 0.06f));
        foreach (var x in new[] { left, right })
        {
            // Posts stand at z -1.0, -0.26, 0.48 and 1.22. The loop stops short of the back line
            // because the back row already has the corner posts.
            for (var z = front; z < back; z += 0.74f)
            {
                Solid(decor, "PostS" + i, SceneMeshes.Tile, ScenePalette.WoodLight, new Vector3(x, 0.38f, z), new Vector3(0.1f, 0.45f, 0.1f));
                i++;
            }
            Solid(decor, "RailS" + i, SceneMeshes.Block, ScenePalette.WoodLight, new Vector3(x, 0.45f, (front + back) / 2f), new Vector3(0.06f, 0.07f, back - front));
        }
        // The front fence leaves a gate in the middle for the workers.
        foreach (var (from, to) in new[] { (left, -0.7f), (0.7f, right) })
        {
            // Each run is 2.4 long and split in three, giving four posts 0.8 apart and leaving a
            // gate 1.4 wide.
            for (var x = from; x <= to + 0.01f; x += (to - from) / 3f)
            {
                Solid(decor, "PostF" + i, SceneMeshes.Tile, ScenePalette.WoodLight, new Vector3(x, 0.38f, front), new Vector3(0.1f, 0.45f, 0.1f));
                i++;
            }
            Solid(decor, "RailF" + i, SceneMeshes.Block, ScenePalette.WoodLight, new Vector3((from + to) / 2f, 0.45f, front), new Vector3(to - from, 0.07f, 0.06f));
        }
    }

    private static void Coop(SceneObject decor, Vector3 at)
    {
        var coop = Node(decor, "Coop", at);
        Shadow(coop, 0.8f, 0.25f);
        Solid(coop, "House", SceneMeshes.Block, ScenePalette.Red, new Vector3(0f, 0.4f, 0f), new Vector3(1f, 0.8f, 0.8f));
        // The two roof halves mirror each other. Tilted by 35 degrees, half of a panel's 0.7 width
        // covers about 0.29 sideways, just enough from x 0.28 to meet at the ridge.
        Solid(coop, "RoofL", SceneMeshes.Block, ScenePalette.Rgb(0x7A4B3A), new Vector3(-0.28f, 0.93f, 0f), new Vector3(0.7f, 0.1f, 0.95f), new Vector3(0f, 0f, 35f));
        Solid(coop, "RoofR", SceneMeshes.Block, ScenePalette.Rgb(0x7A4B3A), new Vector3(0.28f, 0.93f, 0f), new Vector3(0.7f, 0.1f, 0.95f), new Vector3(0f, 0f, -35f));
        // The disc is tipped upright and set at z -0.41, just in front of the wall at -0.4, so the
        // wall does not hide it.
        Solid(coop, "Hole", SceneMeshes.RoundDisc, ScenePalette.Dark, new Vector3(0f, 0.35f, -0.41f), new Vector3(0.34f, 0.02f, 0.34f), new Vector3(90f, 0f, 0f));
    }

    private static void Chicken(SceneObject root, string name, Vector3 at, float yaw)
    {
        var chicken = Node(root, name, at, new Vector3(0f, yaw, 0f));
        chicken.AddComponent<Animator>().Controller = LifeClips.Chicken;
        Shadow(chicken, 0.25f);
        Part(chicken, "Body", SceneMeshes.Pebble, ScenePalette.White, new Vector3(0f, 0.2f, 0f), new Vector3(0.34f, 0.3f, 0.42f));
        // Skull, comb and beak hang from this node, so turning or moving it carries them together.
        var head = Node(chicken, "Head", new Vector3(0f, 0.42f, 0.16f));
        Part(head, "Skull", SceneMeshes.Bead, ScenePalette.White, Vector3.Zero, new Vector3(0.2f));
        Part(head, "Comb", SceneMeshes.Bead, ScenePalette.Red, new Vector3(0f, 0.12f, 0f), new Vector3(0.06f, 0.1f, 0.12f));
        Part(head, "Beak", SceneMeshes.Spire, ScenePalette.Rgb(0xFFB020), new Vector3(0f, -0.01f, 0.12f), new Vector3(0.07f, 0.1f, 0.07f), new Vector3(90f, 0f, 0f));
        Part(chicken, "Tail", SceneMeshes.Bead, ScenePalette.White, new Vector3(0f, 0.3f, -0.2f), new Vector3(0.16f, 0.2f, 0.12f), new Vector3(-30f, 0f, 0f));
        // An empty marker at the rear, opposite the head, which sits towards positive z.
        Node(chicken, "ass", new Vector3(0f, 0.12f, -0.22f));
    }
}
