/*
 * Lays out one world's scenery from a repeatable random sequence. Build seeds a single generator,
 * raises the back hills with it, then passes it on to the builder for the look's world. That
 * builder places its fixed landmarks by constant positions and walks Rim, choosing a prop for each
 * spot it yields. Hills, spots, choices and sizes draw from the same generator in turn, so an
 * added, removed or reordered draw changes what comes after it for a given factory.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// What grows and stands around the plots: pines and hills in the valley, a barn, silo, hay and white fences on the
/// dairy farm, red mesas, cacti and crystals in the canyon. The factory's number shifts the pieces a little.
/// </summary>
internal static class WorldProps
{
    public static void Build(SceneObject scenery, WorldLook look, int variant)
    {
        // The same factory number and world give the same scenery on each build. The multiplier
        // keeps neighbouring seeds apart while the world adds only a little: variant 2 in world 3
        // gives 2 * 7919 + 3 = 15841, and variant 3 starts from 23757.
        var random = new System.Random(variant * 7919 + look.World);
        // The hills come first and use three draws each, so the world builder starts 15 draws into
        // the sequence.
        Backdrop(scenery, look, random);
        switch (look.World)
        {
            case 2:
                Farm(scenery, random);
                break;
            case 3:
                Canyon(scenery, random);
                break;
            default:
                Valley(scenery, random);
                break;
        }
    }

    // Low hills along the back edge close the view behind the god.
    private static void Backdrop(SceneObject parent, WorldLook look, System.Random random)
    {
        // Centres are 6.4 apart and each shifts by up to 1 either way, so neighbours end up
        // between 4.4 and 8.4 apart. The two ground colours alternate to keep overlapping hills
        // distinct.
        for (var i = 0; i < 5; i++)
        {
            var x = IslandPrefab.MinX + 2f + i * 6.4f + Range(random, -1f, 1f);
            var height = Range(random, 3.6f, 5.4f);
            var color = i % 2 == 0 ? look.GroundDark : look.Ground;
            // The centre lies 0.4 below the level the props stand on, so a hill rises out of the
            // ground without a visible underside. The width is the third draw, made after the
            // shift and the height.
            Solid(parent, "Hill" + i, SceneMeshes.Ball, color, new Vector3(x, -0.4f, IslandPrefab.MaxZ - 1.2f), new Vector3(Range(random, 7f, 9f), height, 3.4f));
        }
    }

    // Spots along the island's rim, clear of the plots and the path: the left, front and right edges. The back edge
    // is left to the hills, and the side edges stop short of them, since a tree standing in a hill showed only its tip
    // poking out of the slope like a stray leaf.
    private static IEnumerable<Vector3> Rim(System.Random random, int count)
    {
        const float sideEnd = IslandPrefab.MaxZ - 3.4f;
        for (var i = 0; i < count; i++)
        {
            // Each spot owns one slot of 1 / count and strays over at most 0.6 of it, so spots
            // stay in order and t stays below 1. The three edges get equal shares of t whatever
            // their lengths. With count 32, i = 10 and a draw of 0.5, t is 10.3 / 32 = 0.322 and
            // perimeter 0.966: side 0, almost at its far end.
            var t = (i + (float)random.NextDouble() * 0.6f) / count;
            var perimeter = t * 3f;
            var side = (int)perimeter;
            var f = perimeter - side;
            var inset = 0.8f + (float)random.NextDouble() * 0.9f;
            // The walk goes up the left edge, back down the right and then along the front from
            // right to left, keeping 3 units clear of the front corners. The inset of 0.8 to 1.7
            // shrinks to 0.64 to 1.36 on the front. As an iterator, this draws twice only when the
            // caller asks for the next spot, so the caller's own draws fall in between; collecting
            // the spots first would change the layout.
            yield return side switch
            {
                0 => new Vector3(IslandPrefab.MinX + inset, 0f, IslandPrefab.MinZ + 1.5f + f * (sideEnd - IslandPrefab.MinZ - 1.5f)),
                1 => new Vector3(IslandPrefab.MaxX - inset, 0f, sideEnd - f * (sideEnd - IslandPrefab.MinZ - 1.5f)),
                _ => new Vector3(IslandPrefab.MaxX - 3f - f * (IslandPrefab.MaxX - IslandPrefab.MinX - 6f), 0f, IslandPrefab.MinZ + inset * 0.8f),
            };
        }
    }

    /// <summary>
    /// Takes exactly one draw per call, even where min equals max, so changing the bounds leaves
    /// the later draws as they were.
    /// </summary>
    private static float Range(System.Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>
    /// Uses 32 rim spots, then adds rocks and yard flowers at set places that take no draws.
    /// </summary>
    private static void Valley(SceneObject parent, System.Random random)
    {
        var i = 0;
        foreach (var spot in Rim(random, 32))
        {
            // Two of the five values mean a pine, so about 13 of the 32 spots get one and some 6
            // go to each other kind. Flowers take no size draw, so a pick also decides where in
            // the sequence the next spot begins.
            var pick = random.Next(5);
            if (pick < 2)
                Flora.Pine(parent, "Pine" + i, spot, Range(random, 1.1f, 1.6f), solid: true);
            else if (pick == 2)
                Flora.RoundTree(parent, "Tree" + i, spot, Range(random, 1f, 1.3f), i % 2 == 0 ? ScenePalette.LeavesLight : ScenePalette.Leaves, solid: true);
            else if (pick == 3)
                Flora.Bush(parent, "Bush" + i, spot, Range(random, 0.7f, 1f), ScenePalette.LeavesLight);
            else
                Flora.Flowers(parent, "Flower" + i, spot, i % 2 == 0 ? ScenePalette.Flower : ScenePalette.FlowerYellow, 5);
            i++;
        }
        Flora.Rock(parent, "RockA", new Vector3(-6.5f, 0f, 16f), new Vector3(1.2f, 0.8f, 1f), ScenePalette.Stone, solid: true);
        Flora.Rock(parent, "RockB", new Vector3(17.8f, 0f, 12.5f), new Vector3(0.9f, 0.6f, 0.8f), ScenePalette.Stone, solid: true, yaw: 40f);
        // Both beds are placed from the yard's position, 4.2 to either side, so they follow it if
        // the layout moves.
        Flora.Flowers(parent, "YardFlowers", FactoryLayout.Yard + new Vector3(-4.2f, 0f, 0.8f), ScenePalette.Flower, 6);
        Flora.Flowers(parent, "YardFlowers2", FactoryLayout.Yard + new Vector3(4.2f, 0f, 0.8f), ScenePalette.FlowerYellow, 6);
    }

    private static void Farm(SceneObject parent, System.Random random)
    {
        Barn(parent, new Vector3(-5.2f, 0f, 18.7f));
        Silo(parent, new Vector3(16.6f, 0f, 18.9f));
        // The counter makes the names unique and runs on into the fence loop, whose first post is
        // therefore "FencePost30".
        var i = 0;
        foreach (var spot in Rim(random, 30))
        {
            var pick = random.Next(3);
            if (pick == 0)
                Hay(parent, "Hay" + i, spot, Range(random, 0f, 90f));
            else if (pick == 1)
                Flora.RoundTree(parent, "Tree" + i, spot, Range(random, 0.9f, 1.2f), ScenePalette.LeavesLight, solid: true);
            else
                Flora.Flowers(parent, "Flower" + i, spot, ScenePalette.FlowerYellow, 4);
            i++;
        }
        // A white fence along the front edge.
        for (var x = IslandPrefab.MinX + 1f; x < IslandPrefab.MaxX - 0.5f; x += 1.6f)
        {
            // Posts are 1.6 apart, the length of a rail. Each rail is centred 0.8 beyond its post
            // and so reaches to the next one; change the step, the offset and the length together.
            // The last rail has no post at its far end.
            Solid(parent, "FencePost" + i, SceneMeshes.Block, ScenePalette.White, new Vector3(x, 0.35f, IslandPrefab.MinZ + 0.5f), new Vector3(0.16f, 0.7f, 0.16f));
            Solid(parent, "FenceRail" + i, SceneMeshes.Block, ScenePalette.White, new Vector3(x + 0.8f, 0.45f, IslandPrefab.MinZ + 0.5f), new Vector3(1.6f, 0.1f, 0.08f));
            i++;
        }
    }

    private static void Barn(SceneObject parent, Vector3 at)
    {
        // The parts are placed relative to this node, so its 12 degree turn and position carry the
        // whole barn.
        var barn = Node(parent, "Barn", at, new Vector3(0f, 12f, 0f));
        Shadow(barn, 2.2f, 0.25f);
        Solid(barn, "Walls", SceneMeshes.Block, ScenePalette.Red, new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 2.4f));
        // The slabs lean 38 degrees in opposite directions. Half a slab covers 0.95 * cos 38 =
        // 0.75 sideways, so from 0.78 the inner ends nearly meet over the middle and the outer
        // ones overhang the walls, which end at 1.5.
        Solid(barn, "RoofL", SceneMeshes.Block, ScenePalette.Rgb(0x7A4B3A), new Vector3(-0.78f, 2.35f, 0f), new Vector3(1.9f, 0.18f, 2.7f), new Vector3(0f, 0f, 38f));
        Solid(barn, "RoofR", SceneMeshes.Block, ScenePalette.Rgb(0x7A4B3A), new Vector3(0.78f, 2.35f, 0f), new Vector3(1.9f, 0.18f, 2.7f), new Vector3(0f, 0f, -38f));
        Solid(barn, "Door", SceneMeshes.Block, ScenePalette.White, new Vector3(0f, 0.7f, -1.2f), new Vector3(1.2f, 1.4f, 0.08f));
        // The layers step outwards to avoid sharing a surface: the wall ends at -1.2, the door at
        // -1.24 and this bar at -1.275.
        Solid(barn, "DoorCross", SceneMeshes.Block, ScenePalette.Red, new Vector3(0f, 0.7f, -1.25f), new Vector3(0.12f, 1.5f, 0.05f), new Vector3(0f, 0f, 40f));
    }

    private static void Silo(SceneObject parent, Vector3 at)
    {
        var silo = Node(parent, "Silo", at);
        Shadow(silo, 1.1f, 0.25f);
        Solid(silo, "Tower", SceneMeshes.Post, ScenePalette.Rgb(0xC9D3DC), new Vector3(0f, 1.6f, 0f), new Vector3(1.5f, 3.2f, 1.5f));
        // Centred on the tower's top at 3.2, so the upper half shows as a dome; at 1.6 wide it
        // overhangs the 1.5 tower slightly.
        Solid(silo, "Cap", SceneMeshes.Ball, ScenePalette.Red, new Vector3(0f, 3.2f, 0f), new Vector3(1.6f, 1.1f, 1.6f));
    }

    private static void Hay(SceneObject parent, string name, Vector3 at, float yaw)
    {
        // The 90 degree tilt lays the post on its side, and lifting it by 0.4, half its 0.8
        // thickness, rests it on the ground.
        var bale = Solid(parent, name, SceneMeshes.Post, ScenePalette.Straw, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.9f, 0.8f), new Vector3(90f, yaw, 0f));
        Shadow(bale, 0.5f);
    }

    private static void Canyon(SceneObject parent, System.Random random)
    {
        // The three mesas have fixed places and sizes and take no draws.
        Mesa(parent, "MesaA", new Vector3(-5.8f, 0f, 19.3f), 1.2f);
        Mesa(parent, "MesaB", new Vector3(17f, 0f, 18.3f), 1f);
        Mesa(parent, "MesaC", new Vector3(17.4f, 0f, -5.4f), 0.7f);
        var i = 0;
        foreach (var spot in Rim(random, 32))
        {
            // The choices use different numbers of draws: one for a cactus, three for a boulder
            // (width, height, yaw) and none for a crystal. Altering one kind therefore moves the
            // spots that follow it.
            var pick = random.Next(3);
            if (pick == 0)
                Cactus(parent, "Cactus" + i, spot, Range(random, 0.8f, 1.2f));
            else if (pick == 1)
                Flora.Rock(parent, "Boulder" + i, spot, new Vector3(Range(random, 0.6f, 1.1f), Range(random, 0.4f, 0.8f), 0.8f), ScenePalette.Rgb(0xC98B62), solid: true, yaw: Range(random, 0f, 180f));
            else
                Solid(parent, "Spike" + i, SceneMeshes.Shard, ScenePalette.Crystal, spot + new Vector3(0f, 0.35f, 0f), new Vector3(0.35f, 0.7f, 0.35f), new Vector3(8f, 0f, 12f));
            i++;
        }
    }

    /// <summary>
    /// Stacks three narrowing blocks whose heights grow with size. At size 1 they span 0 to 1.2,
    /// 1.15 to 2.05 and 2.05 to 2.55, so a changed thickness needs the centres above it moved too.
    /// The small sideways shifts that make the stack uneven are not scaled.
    /// </summary>
    private static void Mesa(SceneObject parent, string name, Vector3 at, float size)
    {
        var mesa = Node(parent, name, at);
        Shadow(mesa, 2f * size, 0.25f);
        Solid(mesa, "Base", SceneMeshes.Block, ScenePalette.Rgb(0xC0663F), new Vector3(0f, 0.6f * size, 0f), new Vector3(3.4f, 1.2f, 2.8f) * size);
        Solid(mesa, "Middle", SceneMeshes.Block, ScenePalette.Rgb(0xD9814F), new Vector3(0.2f, 1.6f * size, 0.1f), new Vector3(2.6f, 0.9f, 2.2f) * size);
        Solid(mesa, "Top", SceneMeshes.Block, ScenePalette.Rgb(0xE9A06A), new Vector3(0.1f, 2.3f * size, 0f), new Vector3(2f, 0.5f, 1.7f) * size);
    }

    private static void Cactus(SceneObject parent, string name, Vector3 at, float size)
    {
        var cactus = Node(parent, name, at);
        Shadow(cactus, 0.4f * size);
        var green = ScenePalette.Rgb(0x4E9F5A);
        // The centre height and the vertical scale are both 0.7 * size, so the stem grows upwards
        // from its foot; change them together. The arms rise with size too, but their sideways
        // offset stays 0.3.
        Solid(cactus, "Stem", SceneMeshes.Pill, green, new Vector3(0f, 0.7f * size, 0f), new Vector3(0.4f, 0.7f, 0.4f) * size);
        Solid(cactus, "ArmL", SceneMeshes.Pill, green, new Vector3(-0.3f, 0.8f * size, 0f), new Vector3(0.22f, 0.25f, 0.22f) * size);
        Solid(cactus, "ArmR", SceneMeshes.Pill, green, new Vector3(0.3f, 1f * size, 0f), new Vector3(0.22f, 0.22f, 0.22f) * size);
    }
}
