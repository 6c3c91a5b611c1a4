/*
 * Builds the model tree for one mining place and returns its top object. ModelPrefab supplies the
 * base, the root for the rocks, the decor node and the work slots, and the SceneNodes helpers fill
 * them in. Rocks are made with Part and stay separate objects, while rails, sleepers and cart are
 * made with Solid and count as static scenery.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>"Place_5": a grey rock seam with rusty ore veins, a mine cart on rails and five work slots before it.</summary>
internal static class OreModel
{
    public static SceneObject Build(string name)
    {
        var model = ModelPrefab.Build(name, ScenePalette.Rgb(0xB5A48A), ScenePalette.ClayDark);
        var root = ModelPrefab.Root(model);
        var ore = ScenePalette.Rgb(0xD9823B);
        for (var i = 0; i < 5; i++)
        {
            // Odd rocks stand 0.35 further back: i = 3 gives x 1.2, z 1.45 and a turn of 111
            // degrees. The turn is on the node, so cap and veins go round with the stone.
            var rock = Node(root, "Rock" + (i + 1), new Vector3(-2.4f + i * 1.2f, ModelPrefab.Top, 1.1f + (i % 2) * 0.35f), new Vector3(0f, i * 37f, 0f));
            Shadow(rock, 0.75f, 0.25f);
            Part(rock, "Stone", SceneMeshes.Pebble, i % 2 == 0 ? ScenePalette.Stone : ScenePalette.StoneDark, new Vector3(0f, 0.5f, 0f), new Vector3(1.3f, 1.1f, 1.1f));
            Part(rock, "Cap", SceneMeshes.Pebble, ScenePalette.StoneDark, new Vector3(0.2f, 0.95f, 0.1f), new Vector3(0.7f, 0.5f, 0.6f));
            Part(rock, "VeinA", SceneMeshes.Pebble, ore, new Vector3(-0.3f, 0.55f, -0.45f), new Vector3(0.28f, 0.22f, 0.16f));
            Part(rock, "VeinB", SceneMeshes.Pebble, ore, new Vector3(0.25f, 0.35f, -0.5f), new Vector3(0.2f, 0.16f, 0.12f));
        }
        var decor = ModelPrefab.Decor(model);
        Solid(decor, "RailL", SceneMeshes.Block, ScenePalette.StoneDark, new Vector3(0f, 0.19f, -0.75f), new Vector3(5.8f, 0.05f, 0.08f));
        Solid(decor, "RailR", SceneMeshes.Block, ScenePalette.StoneDark, new Vector3(0f, 0.19f, -0.45f), new Vector3(5.8f, 0.05f, 0.08f));
        // Centres run from x -2.8 to 2.8, just inside the 5.8 long rails.
        for (var i = 0; i < 8; i++)
            Solid(decor, "Sleeper" + i, SceneMeshes.Block, ScenePalette.Wood, new Vector3(-2.8f + i * 0.8f, 0.17f, -0.6f), new Vector3(0.14f, 0.04f, 0.5f));
        var cart = Node(decor, "Cart", new Vector3(2.2f, 0.2f, -0.6f));
        Solid(cart, "Tub", SceneMeshes.Block, ScenePalette.Rgb(0x6C7A86), new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.4f, 0.55f));
        Solid(cart, "Load", SceneMeshes.Pebble, ore, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.25f, 0.4f));
        // Slots repeat the rocks' x values and stagger, about one unit in front of each, so move
        // both together.
        ModelPrefab.WorkSlots(model,
            (new Vector3(-2.4f, ModelPrefab.Top, 0.15f), 0f), (new Vector3(-1.2f, ModelPrefab.Top, 0.45f), 0f), (new Vector3(0f, ModelPrefab.Top, 0.15f), 0f),
            (new Vector3(1.2f, ModelPrefab.Top, 0.45f), 0f), (new Vector3(2.4f, ModelPrefab.Top, 0.15f), 0f));
        return model;
    }
}
