/*
 * Draws button pictures as layered shapes on IconPen's 128-unit square and puts them into the icon
 * atlas. AddTo passes each name and drawing method to GameIcons.Add, which runs the method at once
 * with a fresh pen and stores the result. Some pictures are drawn here, the others come from
 * Pictograms. Call order is paint order: the pen appends shapes to a list, and later ones cover
 * earlier ones.
 */
using Mudworks.Engine;
using static Mudworks.IconPen;

namespace Mudworks;

/// <summary>The buttons' pictures and the small shared parts: the round button face, the count badge, ticks and crosses.</summary>
public static class ButtonIcons
{
    public static void AddTo(IconAtlas atlas)
    {
        GameIcons.Add(atlas, "btn_round", RoundFace);
        GameIcons.Add(atlas, "badge", Badge);
        GameIcons.Add(atlas, "icon_close", p => Cross(p, 0xFFFFFF));
        GameIcons.Add(atlas, "icon_plus", Plus);
        GameIcons.Add(atlas, "icon_check", Check);
        // Scaling by 0.94 and shifting by 4 keeps the gear centred: 64 lands on 4 + 64 * 0.94 =
        // 64.16.
        GameIcons.Add(atlas, "icon_settings", p => Pictograms.Gear(p.At(4, 4, 0.94f), 0xE6EAEE));
        GameIcons.Add(atlas, "icon_shop", Pictograms.Bag);
        GameIcons.Add(atlas, "icon_mission", Pictograms.Clipboard);
        GameIcons.Add(atlas, "icon_research", Pictograms.Flask);
        GameIcons.Add(atlas, "icon_trophy", Pictograms.Trophy);
        GameIcons.Add(atlas, "icon_collect", Sack);
        GameIcons.Add(atlas, "icon_next", p => Pictograms.Arrow(p, right: true));
        GameIcons.Add(atlas, "icon_pre", p => Pictograms.Arrow(p, right: false));
        GameIcons.Add(atlas, "icon_portal", Pictograms.Swirl);
        GameIcons.Add(atlas, "icon_spin", Pictograms.Wheel);
        GameIcons.Add(atlas, "icon_god", God);
        GameIcons.Add(atlas, "icon_ceo", Briefcase);
        GameIcons.Add(atlas, "icon_newfloor", NewFloor);
        GameIcons.Add(atlas, "icon_star", p => Pictograms.BigStar(p, 0xFFC93C));
        GameIcons.Add(atlas, "icon_star_unlit", Pictograms.EmptyStar);
    }

    /// <summary>A round button face in greys, for the button's tint to colour.</summary>
    private static void RoundFace(IconPen p)
    {
        // Same radius as the disc above it but 4 lower, so only a crescent shows as shadow, ending
        // at 68 + 60 = 128, the icon's lower edge.
        p.Circle(64, 68, 60, Solid(0x000000, 0.25f));
        p.Circle(64, 64, 60, Solid(0x30363C));
        p.Circle(64, 64, 56, Solid(0x9AA0A6));
        // Sits 4 higher than the grey disc: the face ends at y 114 and the grey at 120, which
        // leaves a thicker lip at the bottom.
        p.Circle(64, 60, 54, p.Down(0xFFFFFF, 0xE4E8EC, 8, 112));
        p.Box(30, 16, 98, 40, 12, Solid(0xFFFFFF, 0.5f));
    }

    private static void Badge(IconPen p)
    {
        p.Circle(64, 66, 58, Solid(0x000000, 0.3f));
        p.Circle(64, 64, 58, Solid(0xFFFFFF));
        // Radius 50 on the white 58 leaves an even white ring of 8.
        p.Circle(64, 64, 50, p.Down(0xFF6B5E, 0xD8352C, 14, 114));
    }

    private static void Cross(IconPen p, int hex)
    {
        p.Outlined(p.LineShape(22, Solid(hex), 30, 30, 98, 98), 5);
        p.Outlined(p.LineShape(22, Solid(hex), 98, 30, 30, 98), 5);
        // Repaints the first stroke without a rim, because the second stroke's dark rim has just
        // cut across it at the centre.
        p.Line(22, Solid(hex), 30, 30, 98, 98);
    }

    private static void Plus(IconPen p)
    {
        p.Outlined(p.CircleShape(64, 64, 56, p.Down(0x9CF06B, 0x3FA34D, 8, 120)), 4);
        // The bars have no rims, so they merge into one plus where they cross.
        p.Box(54, 28, 74, 100, 6, Solid(0xFFFFFF));
        p.Box(28, 54, 100, 74, 6, Solid(0xFFFFFF));
    }

    private static void Check(IconPen p) => p.Outlined(p.LineShape(22, Solid(0x7BC96F), 22, 66, 52, 96, 106, 34), 5);

    private static void Sack(IconPen p)
    {
        p.Outlined(p.CircleShape(64, 78, 44, p.Down(0xE8C88A, 0xB5733A, 34, 122)));
        p.Outlined(p.PolyShape(p.Down(0xE8C88A, 0xC98B4B, 8, 40), 44, 12, 84, 12, 74, 38, 54, 38), 4);
        // The tie hides the seam: the neck's rim ends at 38 + 4 = 42, within this band's 34 to 44.
        p.Box(48, 34, 80, 44, 4, Solid(0x8B5A2B));
        p.Circle(64, 82, 20, Solid(0xFFC93C));
        p.Poly(Solid(0xFFF4C4), Star(64, 82, 12, 5));
        p.Shine(34, 70, 38, 94);
    }

    /// <summary>The clay god's round head with a mud ball: the god upgrades.</summary>
    private static void God(IconPen p)
    {
        p.Outlined(p.BoxShape(24, 74, 104, 122, 24, p.Down(0xB5835A, 0x8B5A2B, 74, 122)));
        // Comes after the body, whose top at y 74 it overlaps down to 88, so the head looks set in
        // front.
        p.Outlined(p.CircleShape(64, 50, 38, p.Down(0xC99A6E, 0x9B6B43, 12, 88)));
        p.Circle(50, 46, 6, Solid(0x2A1B0E));
        p.Circle(78, 46, 6, Solid(0x2A1B0E));
        p.Line(5, Solid(0x5A3A1A), 52, 66, 64, 72, 76, 66);
        p.Outlined(p.CircleShape(100, 96, 18, p.Down(0x9B6B43, 0x6B4526, 78, 114)), 4);
        p.Poly(Solid(0xFFF27A), Star(64, 12, 12, 5));
    }

    private static void Briefcase(IconPen p)
    {
        p.Outlined(p.BoxShape(44, 14, 84, 40, 8, Solid(0x5A3A1A)), 4);
        p.Box(52, 22, 76, 40, 4, Solid(0xFFF6E5, 0f));
        // Starts at y 34 while the handle reaches 40, so the case covers the handle's lower end.
        p.Outlined(p.BoxShape(12, 34, 116, 114, 14, p.Down(0xB5733A, 0x7A4A22, 34, 114)));
        p.Box(12, 62, 116, 72, 2, Solid(0x5A3A1A));
        p.Outlined(p.BoxShape(54, 56, 74, 80, 4, Solid(0xFFC93C)), 3);
        p.Shine(26, 48, 50, 48);
    }

    /// <summary>A new floor's plot with a plus: the shortcut to the next floor to unlock.</summary>
    private static void NewFloor(IconPen p)
    {
        p.Outlined(p.PolyShape(p.Down(0x9BE08A, 0x5BAF4E, 50, 118), 8, 84, 64, 52, 120, 84, 64, 116));
        p.Poly(Solid(0xE8D3A2), 40, 84, 64, 70, 88, 84, 64, 98);
        // With its rim the coin reaches x 88 + 28 + 4 = 120, inside the square; both bars below
        // are centred on the same point (88, 34).
        p.Outlined(p.CircleShape(88, 34, 28, p.Down(0xFFE27A, 0xFFB000, 6, 62)), 4);
        p.Box(84, 18, 92, 50, 3, Solid(0xFFFFFF));
        p.Box(72, 30, 104, 38, 3, Solid(0xFFFFFF));
    }
}
