/*
 * Lays out the ground of a factory, from the stacked island slabs up to the path, yard, mound,
 * lots and world props, all under one batched node. Positions come from FactoryLayout, so lots and
 * pallets follow its arrays, while the flat layers are kept apart by small height steps listed
 * here as plain numbers. Those steps decide which surface shows where two overlap, so a changed
 * height must be checked against its neighbours.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// The factory's ground: a thick island of the world's colour with the central path, the coin yard, the god's mound
/// and the six empty lots, all merged into one static mesh. A lot's road to the path comes with its floor.
/// </summary>
internal static class IslandPrefab
{
    /// <summary>
    /// The X limits are centred on FactoryLayout.PathX: (-8.5 + 19.5) / 2 = 5.5. Moving just one of
    /// them shifts the slabs off the path's line.
    /// </summary>
    public const float MinX = -8.5f;
    public const float MaxX = 19.5f;
    public const float MinZ = -8f;
    public const float MaxZ = 26f;

    public static SceneObject Build(SceneObject factory, WorldLook look, int variant)
    {
        var scenery = Batched(factory, "Scenery");
        var center = new Vector3((MinX + MaxX) / 2f, 0f, (MinZ + MaxZ) / 2f);
        var size = new Vector3(MaxX - MinX, 0f, MaxZ - MinZ);
        // Centred at -0.4 and 0.8 thick, so its top is exactly y = 0, the level other pieces stand
        // on.
        Solid(scenery, "Ground", SceneMeshes.Block, look.Ground, center + new Vector3(0f, -0.4f, 0f), new Vector3(size.X, 0.8f, size.Z));
        // The layers below show only at the island's edges; their tops lie inside the ground above them.
        Solid(scenery, "Soil", SceneMeshes.Underlayer, look.Soil, center + new Vector3(0f, -1.35f, 0f), new Vector3(size.X - 0.3f, 1.3f, size.Z - 0.3f));
        // Each lower slab overlaps the one above by 0.1: the ground ends at -0.8 and the soil
        // starts at -0.7, the soil ends at -2.0 and the bedrock starts at -1.9. Keep this when
        // changing a thickness, or a gap opens at the rim.
        Solid(scenery, "Bedrock", SceneMeshes.Underlayer, ScenePalette.ClayDark, center + new Vector3(0f, -2.3f, 0f), new Vector3(size.X - 1.4f, 0.8f, size.Z - 1.4f));
        Paths(scenery);
        PathSide(scenery, look);
        Yard(scenery);
        Mound(scenery, look);
        for (var i = 0; i < FactoryLayout.Plots.Length; i++)
            Lot(scenery, "Lot" + (i + 1), FactoryLayout.Plots[i], look);
        WorldProps.Build(scenery, look, variant);
        return scenery;
    }

    private static void Paths(SceneObject parent)
    {
        const float top = 12.7f;
        const float bottom = -3.1f;
        var x = FactoryLayout.PathX;
        // The frame's opening is the size of the path strip, 2.1 by 15.8, which leaves a border of
        // 0.2 at the sides and 0.15 at the ends.
        Frame(parent, "PathEdge", ScenePalette.PathEdge, new Vector3(x, 0.02f, (top + bottom) / 2f), new Vector3(2.5f, 0.06f, top - bottom + 0.3f), new Vector2(2.1f, top - bottom));
        Solid(parent, "Path", SceneMeshes.Tile, ScenePalette.Path, new Vector3(x, 0.05f, (top + bottom) / 2f), new Vector3(2.1f, 0.06f, top - bottom));
    }

    // Bushes and flowers line the path between the branches to the plots.
    private static void PathSide(SceneObject parent, WorldLook look)
    {
        var x = FactoryLayout.PathX;
        var i = 0;
        foreach (var z in new[] { 11.8f, 7.4f, 2.4f, -2.5f })
        {
            foreach (var side in new[] { -1.75f, 1.75f })
            {
                // The counter runs across both sides, so even numbers always fall on the left and
                // odd ones on the right. Outside world 3 this puts bushes on the left and flowers
                // on the right, whose colours alternate from row to row.
                var at = new Vector3(x + side, 0f, z);
                if (look.World == 3)
                    Flora.Rock(parent, "PathRock" + i, at, new Vector3(0.55f, 0.4f, 0.5f), ScenePalette.Rgb(0xC98B62), solid: true, yaw: i * 40f);
                else if (i % 2 == 0)
                    Flora.Bush(parent, "PathBush" + i, at, 0.6f, ScenePalette.LeavesLight);
                else
                    Flora.Flowers(parent, "PathFlower" + i, at, i % 4 == 1 ? ScenePalette.Flower : ScenePalette.FlowerYellow, 5);
                i++;
            }
        }
    }

    private static void Yard(SceneObject parent)
    {
        var yard = FactoryLayout.Yard;
        // The yard's top is at 0.09 and the path's at 0.08, so the yard covers the end of the path
        // that runs beneath it.
        Solid(parent, "YardRim", SceneMeshes.RoundDisc, ScenePalette.PathEdge, yard + new Vector3(0f, 0.03f, 0.4f), new Vector3(7.4f, 0.06f, 4.4f));
        Solid(parent, "Yard", SceneMeshes.RoundDisc, ScenePalette.Path, yard + new Vector3(0f, 0.06f, 0.4f), new Vector3(7f, 0.06f, 4f));
        for (var i = 0; i < FactoryLayout.DropPoints.Length; i++)
        {
            // Only X and Z are used; the pallet heights are set here. The tops rise from 0.14 for
            // the foot to 0.16 for the boards and 0.167 for the slats. A foot is 0.96 wide, so
            // drop points closer than that on both axes would make pallets overlap.
            var p = FactoryLayout.DropPoints[i];
            // A shallow tray: a dark wooden frame standing a little above the pallet's boards.
            Solid(parent, "PalletFoot" + (i + 1), SceneMeshes.Tile, ScenePalette.Wood, new Vector3(p.X, 0.08f, p.Z), new Vector3(0.96f, 0.12f, 0.96f));
            Solid(parent, "Pallet" + (i + 1), SceneMeshes.Tile, ScenePalette.WoodLight, new Vector3(p.X, 0.1f, p.Z), new Vector3(0.76f, 0.12f, 0.76f));
            for (var b = 0; b < 2; b++)
                Solid(parent, "PalletSlat" + (i + 1) + b, SceneMeshes.Tile, ScenePalette.Wood, new Vector3(p.X, 0.162f, p.Z - 0.19f + b * 0.38f), new Vector3(0.76f, 0.01f, 0.05f));
        }
    }

    private static void Mound(SceneObject parent, WorldLook look)
    {
        var god = FactoryLayout.God;
        Solid(parent, "Mound", SceneMeshes.Ball, look.GroundDark, god + new Vector3(0f, -0.1f, 0.2f), new Vector3(5.2f, 1.7f, 4.2f));
        // Its top at 0.72 is the height where GodPrefab stands the god; change both together.
        Solid(parent, "MudPool", SceneMeshes.RoundDisc, ScenePalette.Clay, god + new Vector3(0f, 0.68f, 0.1f), new Vector3(2.9f, 0.08f, 2.3f));
        Solid(parent, "MudPoolDark", SceneMeshes.RoundDisc, ScenePalette.ClayDark, god + new Vector3(0.5f, 0.72f, -0.3f), new Vector3(1.1f, 0.05f, 0.8f));
        Solid(parent, "Steps", SceneMeshes.Tile, ScenePalette.PathEdge, god + new Vector3(0f, 0.15f, -2.05f), new Vector3(1.6f, 0.3f, 0.7f));
    }

    // An empty lot: turned soil behind four stakes, where the floor rises once it is unlocked.
    private static void Lot(SceneObject parent, string name, Vector3 plot, WorldLook look)
    {
        var lot = Node(parent, name, plot);
        var w = FactoryLayout.PlotWidth / 2f - 0.2f;
        // Shifted back by 0.4, so the soil starts at z -1.2 and leaves the front free for the
        // floor's road, whose edge reaches to -1.25.
        Solid(lot, "Soil", SceneMeshes.Block, look.Lot, new Vector3(0f, 0.04f, 0.4f), new Vector3(w * 2f, 0.08f, 3.2f));
        for (var i = 0; i < 4; i++)
        {
            // The low bit picks the side and the upper half the row: 0 and 1 are the front
            // corners, 2 and 3 the back ones, each 0.1 inside the soil's front or back edge.
            var corner = new Vector3(i % 2 == 0 ? -w : w, 0.3f, i < 2 ? -1.1f : 1.9f);
            Solid(lot, "Stake" + i, SceneMeshes.Tile, ScenePalette.WoodLight, corner, new Vector3(0.14f, 0.6f, 0.14f));
        }
        // The three ridges lie at z -0.4, 0.6 and 1.6, and their tops stand above the soil's 0.08
        // so they stay visible.
        for (var i = 0; i < 3; i++)
            Solid(lot, "Furrow" + i, SceneMeshes.Tile, look.Soil, new Vector3(0f, 0.09f, -0.4f + i * 1f), new Vector3(w * 1.7f, 0.05f, 0.18f));
    }
}
