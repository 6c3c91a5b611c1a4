/*
 * Draws game pictures by stacking flat shapes on the pen from back to front, so the order of calls
 * decides what hides what. A silhouette usually comes first through Outlined, and facets, bands
 * and highlights are then laid over it. Coordinates run right and down across the 128 square, so a
 * small y is near the top. Nothing is kept between calls, which lets ResearchIcons and TipIcons
 * reuse these pictures inside larger ones by passing a pen moved and shrunk with At.
 */
using static Mudworks.IconPen;

namespace Mudworks;

/// <summary>The pictures the icons are made of, each drawn on the 128-pixel square of the pen it is given.</summary>
public static class Pictograms
{
    public static void Coin(IconPen p)
    {
        // The darker base sits 4 units lower than the face. It ends at y 118 and the face at y
        // 112, which leaves a 6-unit crescent below that reads as the coin's thickness.
        p.Outlined(p.CircleShape(64, 66, 52, Solid(0xE09A00)));
        p.Circle(64, 62, 50, p.Down(0xFFE27A, 0xF5B82A, 14, 110));
        p.Ring(64, 62, 37, 5, Solid(0xE09A00));
        p.Poly(Solid(0xFFF4C4), Star(64, 62, 24, 10));
        p.Shine(30, 46, 38, 30, 52, 20);
    }

    public static void Diamond(IconPen p)
    {
        // The six facets below tile this silhouette exactly and meet at the shared points (42,
        // 46), (86, 46), (64, 14) and (64, 116). Move such a point in all the facets that use it,
        // or the dark base shows through the gap.
        p.Outlined(p.PolyShape(Solid(0x1C4FA8), 36, 14, 92, 14, 120, 46, 64, 116, 8, 46));
        p.Poly(p.Down(0x8FE3FF, 0x2F8BEA, 46, 116), 8, 46, 42, 46, 64, 116);
        p.Poly(p.Down(0x5EC8FF, 0x1F6FD6, 46, 116), 42, 46, 86, 46, 64, 116);
        p.Poly(p.Down(0x3FA6F5, 0x1A55B8, 46, 116), 86, 46, 120, 46, 64, 116);
        p.Poly(Solid(0xB8F0FF), 36, 14, 64, 14, 42, 46, 8, 46);
        p.Poly(Solid(0xE6FBFF), 64, 14, 86, 46, 42, 46);
        p.Poly(Solid(0x7FD4FF), 64, 14, 92, 14, 120, 46, 86, 46);
        p.Shine(26, 40, 40, 22);
    }

    public static void Bolt(IconPen p)
    {
        p.Outlined(p.PolyShape(p.Down(0xFFF27A, 0xFFB000, 8, 120), 74, 6, 22, 72, 58, 72, 46, 122, 106, 50, 68, 50, 86, 6), 6);
        p.Line(5, Solid(0xFFFFFF, 0.75f), 72, 16, 40, 62);
    }

    /// <summary>
    /// Only the lid and what lies behind it depend on the open flag; the body, bands and lock are
    /// common to both states and are painted afterwards.
    /// </summary>
    public static void Chest(IconPen p, bool open)
    {
        if (open)
        {
            p.Circle(64, 52, 46, Solid(0xFFE27A, 0.55f));
            p.Outlined(p.PolyShape(p.Down(0xB5733A, 0x8B5A2B, 8, 48), 16, 50, 26, 12, 102, 12, 112, 50));
            // The coins must come before the body, whose top edge at y 58 cuts them off. The first
            // spans y 43 to 69, so its lowest 11 units vanish and it seems to lie inside.
            p.Circle(46, 56, 13, Solid(0xFFC93C));
            p.Circle(66, 52, 14, Solid(0xFFD95A));
            p.Circle(84, 57, 12, Solid(0xF5B82A));
        }
        else
            p.Outlined(p.BoxShape(14, 26, 114, 64, 22, p.Down(0xC98B4B, 0x8B5A2B, 26, 64)));
        // The closed lid reaches down to y 64, so the body overlaps it by 6 units and no gap opens
        // between them.
        p.Outlined(p.BoxShape(14, 58, 114, 114, 8, p.Down(0xB5733A, 0x7A4A22, 58, 114)));
        p.Box(14, 58, 114, 68, 3, Solid(0xE09A00));
        p.Box(26, 58, 36, 114, 2, Solid(0xE09A00));
        p.Box(92, 58, 102, 114, 2, Solid(0xE09A00));
        p.Outlined(p.BoxShape(54, 60, 74, 86, 5, Solid(0xFFC93C)), 3);
        p.Circle(64, 71, 4, Solid(0x5A3A1A));
        if (!open)
            p.Shine(26, 40, 44, 32);
    }

    public static void Magnet(IconPen p)
    {
        p.Outlined(p.LineShape(30, Solid(0xE8433A), 28, 20, 28, 64, 40, 90, 64, 100, 88, 90, 100, 64, 100, 20), 5);
        // The steel tips match the legs' width: a 30-unit line centred on x 28 covers 13 to 43,
        // and one on x 100 covers 85 to 115. Changing the line's width means changing both boxes.
        p.Box(13, 12, 43, 34, 4, Solid(0xD9DEE3));
        p.Box(85, 12, 115, 34, 4, Solid(0xD9DEE3));
        p.Line(5, Solid(0xFFFFFF, 0.6f), 22, 44, 22, 64, 30, 82);
    }

    public static void Flask(IconPen p)
    {
        p.Outlined(p.PolyShape(Solid(0xE6F6FF), 50, 10, 78, 10, 78, 46, 112, 106, 104, 118, 24, 118, 16, 106, 50, 46));
        // The liquid's sides follow the glass just inside it. At y 72 the flask's left wall is at
        // about x 35.3 and the liquid starts at 36.
        p.Poly(p.Down(0x9CF06B, 0x3FA34D, 70, 118), 36, 72, 92, 72, 110, 104, 102, 114, 26, 114, 18, 104);
        p.Circle(58, 92, 7, Solid(0xFFFFFF, 0.7f));
        p.Circle(78, 100, 5, Solid(0xFFFFFF, 0.6f));
        p.Box(44, 6, 84, 16, 4, Solid(0xB57BFF));
        p.Line(5, Solid(0xFFFFFF, 0.8f), 60, 22, 60, 46);
    }

    public static void Trophy(IconPen p)
    {
        // The handles go first so that the cup hides their inner ends. The right one is the left
        // one mirrored by 128 - x, for example 30 to 98.
        p.Outlined(p.LineShape(10, Solid(0xE09A00), 30, 26, 14, 34, 20, 60, 40, 66));
        p.Outlined(p.LineShape(10, Solid(0xE09A00), 98, 26, 114, 34, 108, 60, 88, 66));
        p.Outlined(p.PolyShape(p.Down(0xFFE27A, 0xF0A521, 14, 84), 26, 14, 102, 14, 96, 62, 78, 84, 50, 84, 32, 62));
        p.Outlined(p.BoxShape(56, 82, 72, 100, 2, Solid(0xE09A00)), 3);
        p.Outlined(p.BoxShape(34, 98, 94, 116, 5, p.Down(0x9B6B43, 0x6B4526, 98, 116)));
        p.Poly(Solid(0xFFF4C4), Star(64, 44, 16, 7));
        p.Shine(38, 24, 42, 52);
    }

    public static void Clipboard(IconPen p)
    {
        p.Outlined(p.BoxShape(20, 16, 108, 120, 12, p.Down(0xC98B4B, 0x9B6B43, 16, 120)));
        p.Box(30, 28, 98, 110, 6, Solid(0xFFFBF3));
        p.Outlined(p.BoxShape(44, 8, 84, 28, 6, Solid(0x9AA3AD)), 3);
        for (var i = 0; i < 3; i++)
        {
            // Rows fall at y 48, 70 and 92. A fourth would land at 114, below the paper's edge at
            // 110.
            var y = 48 + i * 22;
            p.Line(7, Solid(0x3FA34D), 38, y, 44, y + 6, 54, y - 6);
            p.Line(6, Solid(0xC9B89E), 62, y, 88, y);
        }
    }

    public static void Bag(IconPen p)
    {
        // The handle's ends run down to y 46, and the body painted next covers them from y 40, so
        // the handle seems to come out of the bag.
        p.Outlined(p.LineShape(9, Solid(0x8B5A2B), 42, 46, 42, 30, 50, 18, 78, 18, 86, 30, 86, 46), 4);
        p.Outlined(p.PolyShape(p.Down(0xFF7A66, 0xD8352C, 38, 120), 20, 40, 108, 40, 116, 118, 12, 118));
        p.Box(20, 40, 108, 52, 3, Solid(0xB82A22));
        p.Circle(64, 86, 18, Solid(0xFFC93C));
        p.Poly(Solid(0xFFF4C4), Star(64, 86, 11, 5));
        p.Shine(28, 62, 26, 100);
    }

    public static void Wheel(IconPen p)
    {
        p.Outlined(p.CircleShape(64, 64, 54, Solid(0x8B5A2B)));
        // One colour per slice, so the length must match the loop's 8. The four colours repeat in
        // the same order, which keeps neighbours different even where slice 7 meets slice 0.
        int[] colours = { 0xFFC93C, 0x58C3FF, 0xE8433A, 0x7BC96F, 0xFFC93C, 0x58C3FF, 0xE8433A, 0x7BC96F };
        for (var i = 0; i < 8; i++)
        {
            var a0 = i * MathF.PI / 4f;
            var a1 = a0 + MathF.PI / 4f;
            // The extra point halfway along the slice is pushed out to radius 49 against 47 at the
            // corners. A straight edge between the corners would sag to about 43 and make the
            // wheel look like an octagon.
            p.Poly(Solid(colours[i]), 64, 64, 64 + MathF.Cos(a0) * 47, 64 + MathF.Sin(a0) * 47,
                64 + MathF.Cos((a0 + a1) / 2) * 49, 64 + MathF.Sin((a0 + a1) / 2) * 49, 64 + MathF.Cos(a1) * 47, 64 + MathF.Sin(a1) * 47);
        }
        p.Outlined(p.CircleShape(64, 64, 12, Solid(0xFFF6E5)), 3);
        p.Outlined(p.PolyShape(Solid(0xE8433A), 52, 2, 76, 2, 64, 24), 3);
    }

    public static void Clock(IconPen p)
    {
        p.Outlined(p.CircleShape(64, 66, 50, Solid(0xFFFBF3)));
        p.Ring(64, 66, 44, 6, Solid(0x58C3FF));
        p.Line(8, Solid(0x3B2A1A), 64, 66, 64, 36);
        p.Line(8, Solid(0x3B2A1A), 64, 66, 86, 76);
        // Painted after both hands to cover the joint where they start.
        p.Circle(64, 66, 6, Solid(0xE8433A));
        p.Outlined(p.BoxShape(54, 6, 74, 18, 4, Solid(0x58C3FF)), 3);
    }

    public static void Hourglass(IconPen p)
    {
        p.Outlined(p.BoxShape(24, 8, 104, 22, 6, p.Down(0xB5733A, 0x8B5A2B, 8, 22)));
        p.Outlined(p.BoxShape(24, 106, 104, 120, 6, p.Down(0xB5733A, 0x8B5A2B, 106, 120)));
        p.Outlined(p.PolyShape(Solid(0xE6F6FF), 32, 22, 96, 22, 68, 64, 96, 106, 32, 106, 60, 64), 4);
        p.Poly(Solid(0xFFC93C), 42, 32, 86, 32, 64, 58);
        p.Poly(Solid(0xFFC93C), 64, 80, 92, 104, 36, 104);
        // The falling sand starts at the tip of the upper heap, y 58, and ends at y 90 inside the
        // lower heap, whose peak is at 80, so the three pieces join.
        p.Line(3, Solid(0xFFC93C), 64, 58, 64, 90);
    }

    public static void Arrow(IconPen p, bool right)
    {
        // The two outlines are mirror images by 128 - x (the tip goes from 114 to 14), so a change
        // to one needs the same change in the other.
        if (right)
            p.Outlined(p.PolyShape(p.Down(0xFFFFFF, 0xDDE6EE, 20, 108), 16, 46, 64, 46, 64, 18, 114, 64, 64, 110, 64, 82, 16, 82));
        else
            p.Outlined(p.PolyShape(p.Down(0xFFFFFF, 0xDDE6EE, 20, 108), 112, 46, 64, 46, 64, 18, 14, 64, 64, 110, 64, 82, 112, 82));
    }

    /// <summary>
    /// Here top and bottom are the gradient's two colours, not positions; the arrow's shape is
    /// fixed.
    /// </summary>
    public static void UpArrow(IconPen p, int top, int bottom)
    {
        p.Outlined(p.PolyShape(p.Down(top, bottom, 10, 118), 64, 10, 114, 62, 84, 62, 84, 118, 44, 118, 44, 62, 14, 62));
        p.Shine(40, 54, 60, 32);
    }

    public static void Gear(IconPen p, int hex)
    {
        // Sixteen corners stored as x, y pairs, hence 32 floats. Even corners lie at radius 56 and
        // odd ones at 44, 22.5 degrees apart, which gives eight teeth. Corner 0 is (120, 64) and
        // corner 1 about (104.7, 80.8).
        var teeth = new float[32];
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            var r = i % 2 == 0 ? 56f : 44f;
            teeth[2 * i] = 64 + MathF.Cos(a) * r;
            teeth[2 * i + 1] = 64 + MathF.Sin(a) * r;
        }
        p.Outlined(p.PolyShape(Solid(hex), teeth), 4);
        p.Circle(64, 64, 40, Solid(hex));
        p.Outlined(p.CircleShape(64, 64, 16, Solid(0x3B2A1A)), 4);
    }

    public static void Swirl(IconPen p)
    {
        p.Outlined(p.CircleShape(64, 64, 54, p.Down(0xD6A8FF, 0x7B3FD6, 10, 118)));
        // The spiral winds outward from the centre, and the white dot painted next covers its
        // starting end.
        p.Line(9, Solid(0xFFFFFF, 0.9f), 64, 64, 78, 60, 84, 44, 72, 28, 50, 28, 34, 44, 30, 68, 42, 92, 66, 102, 92, 94, 106, 72);
        p.Circle(64, 64, 8, Solid(0xFFFFFF));
    }

    public static void BigStar(IconPen p, int hex)
    {
        // The star's centre and radii are the same as in EmptyStar, so a given star fits exactly
        // over an empty one. Change them together.
        p.Outlined(p.PolyShape(Solid(hex), Star(64, 68, 58, 26)));
        p.Shine(46, 50, 58, 36);
    }

    /// <summary>A star not yet given: the same outline around a pale, sunken face.</summary>
    public static void EmptyStar(IconPen p) => p.Outlined(p.PolyShape(Solid(0xE8D6B8), Star(64, 68, 58, 26)));
}
