/*
 * Registers the research icons in the atlas by pairing a name with a drawing method. Some icons
 * are drawn here from plain shapes, while others combine Pictograms drawn through At, which takes
 * an offset and a scale. As in Pictograms, later shapes cover earlier ones, so the order within a
 * method matters.
 */
using Mudworks.Engine;
using static Mudworks.IconPen;

namespace Mudworks;

/// <summary>One icon per research type, named as the research table's Icon column.</summary>
public static class ResearchIcons
{
    public static void AddTo(IconAtlas atlas)
    {
        GameIcons.Add(atlas, "research_conveyor", Conveyor);
        GameIcons.Add(atlas, "research_price", PriceTag);
        GameIcons.Add(atlas, "research_efficiency", Pickaxe);
        GameIcons.Add(atlas, "research_revenue", Revenue);
        // At 0.875 the picture is 112 units wide, and the offset of 8 on both axes centres it in
        // the 128 square.
        GameIcons.Add(atlas, "research_autocollect", p => Pictograms.Magnet(p.At(8, 8, 0.875f)));
        GameIcons.Add(atlas, "research_boosttime", BoostTime);
        GameIcons.Add(atlas, "research_cost", Scroll);
        GameIcons.Add(atlas, "research_chest", ChestFinder);
    }

    private static void Conveyor(IconPen p)
    {
        Pictograms.Gear(p.At(50, 0, 0.55f), 0x9AA3AD);
        p.Outlined(p.BoxShape(8, 76, 120, 112, 18, Solid(0x3B2A1A)));
        p.Box(14, 82, 114, 106, 12, Solid(0x5A4A3A));
        for (var i = 0; i < 4; i++)
            p.Circle(28 + i * 24, 94, 8, Solid(0x9AA3AD));
        // The crate's bottom edge is the belt's top edge, y 76, so moving one means moving the
        // other.
        p.Outlined(p.BoxShape(18, 46, 50, 76, 4, Solid(0xC98B4B)), 4);
        p.Line(4, Solid(0x8B5A2B), 18, 61, 50, 61);
    }

    private static void PriceTag(IconPen p)
    {
        p.Outlined(p.PolyShape(p.Down(0xFFE27A, 0xF5B82A, 10, 118), 60, 10, 116, 10, 116, 66, 58, 122, 6, 70));
        p.Outlined(p.CircleShape(96, 30, 8, Solid(0xFFFBF3)), 3);
        p.Line(10, Solid(0x3FA34D), 44, 68, 60, 52, 76, 68);
        p.Line(10, Solid(0x3FA34D), 60, 52, 60, 92);
    }

    private static void Pickaxe(IconPen p)
    {
        p.Outlined(p.LineShape(12, Solid(0x8B5A2B), 30, 112, 86, 40));
        p.Outlined(p.PolyShape(p.Down(0xE6EAEE, 0x9AA3AD, 10, 80), 30, 30, 60, 16, 100, 20, 118, 44, 112, 56, 96, 38, 70, 32, 40, 42));
        p.Shine(56, 24, 86, 24);
        p.Poly(Solid(0xFFF27A), Star(30, 64, 14, 5));
    }

    private static void Revenue(IconPen p)
    {
        Pictograms.Coin(p.At(0, 44, 0.62f));
        // This coin overlaps the first and must follow it to look nearer; the arrow comes last to
        // stay clear of both.
        Pictograms.Coin(p.At(24, 26, 0.62f));
        Pictograms.UpArrow(p.At(62, 6, 0.5f), 0x9CF06B, 0x3FA34D);
    }

    private static void BoostTime(IconPen p)
    {
        Pictograms.Clock(p.At(0, 8, 0.85f));
        // The scaled square reaches x 132.4, past the icon's edge, but the bolt's own rightmost
        // point, 106, lands at about 120.3.
        Pictograms.Bolt(p.At(62, 52, 0.55f));
    }

    private static void Scroll(IconPen p)
    {
        p.Outlined(p.BoxShape(22, 18, 106, 110, 8, p.Down(0xFFF3D6, 0xF0D9A8, 18, 110)));
        // The two rollers are painted over the sheet's ends at y 18 and 110, so the paper seems to
        // wind around them.
        p.Outlined(p.BoxShape(14, 10, 114, 26, 8, Solid(0xC98B4B)), 4);
        p.Outlined(p.BoxShape(14, 102, 114, 118, 8, Solid(0xC98B4B)), 4);
        for (var i = 0; i < 3; i++)
            p.Line(6, Solid(0xC9B89E), 36, 42 + i * 16, 92, 42 + i * 16);
        p.Outlined(p.CircleShape(86, 86, 20, Solid(0x3FA7D6)), 3);
        p.Line(8, Solid(0xFFFFFF), 76, 86, 96, 86);
    }

    private static void ChestFinder(IconPen p)
    {
        Pictograms.Chest(p.At(0, 0, 0.8f), open: false);
        // The handle starts about 15.6 units from the lens centre, within its radius of 22, so the
        // lens painted next overlaps the joint. The lens is partly transparent and lets the chest
        // show through.
        p.Outlined(p.LineShape(12, Solid(0x8B5A2B), 96, 100, 116, 120));
        p.Outlined(p.CircleShape(86, 88, 22, Solid(0xE6F6FF, 0.8f)), 4);
        p.Ring(86, 88, 22, 6, Solid(0x9AA3AD));
    }
}
