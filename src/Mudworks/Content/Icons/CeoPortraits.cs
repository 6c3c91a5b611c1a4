/*
 * Turns each row of the Looks table into one portrait in the icon atlas. AddTo derives the name
 * from the row's position, and Draw paints from back to front: disc, suit, hair behind the head,
 * face, glasses, beard, then the hair in front. A hair style can therefore need code in two
 * places, before the face and in the final switch.
 */
using Mudworks.Engine;
using static Mudworks.IconPen;

namespace Mudworks;

/// <summary>The CEOs' portraits "ceo_1" … "ceo_8": a head and shoulders on a coloured disc, each with its own look.</summary>
public static class CeoPortraits
{
    private enum Hair { Bun, Short, Long, Bald, Spiky, Bob, Curly, Cap }

    private readonly record struct Look(int Background, int Skin, int HairColor, Hair Hair, int Suit, bool Glasses, bool Beard);

    /// <summary>
    /// Position is identity: row 0 becomes "ceo_1", so inserting or reordering rows gives existing
    /// names another face. A row added at the end needs no other change.
    /// </summary>
    private static readonly Look[] Looks =
    {
        new(0x7BC96F, 0xF2C49B, 0x8B4A2B, Hair.Bun, 0x3FA34D, false, false),   // Mira Clayhand
        new(0xFFC93C, 0xE0A878, 0x3B2A1A, Hair.Short, 0x8B5A2B, false, true),  // Bodo Pebble
        new(0x8ED1FC, 0xF6D2B0, 0xE8A33A, Hair.Long, 0x3FA7D6, true, false),   // Tilda Fernwhistle
        new(0xB5D99C, 0xC98B5E, 0x9AA3AD, Hair.Bald, 0x6B8E4E, false, true),   // Grumbold Mossback
        new(0xFF9F7A, 0xF2C49B, 0xC0392B, Hair.Spiky, 0xE8643C, false, false), // Nessa Quickspade
        new(0xD6A8FF, 0xE8B890, 0x5A3A1A, Hair.Bob, 0x7B3FD6, true, false),    // Orrin Thistlecap
        new(0xFFE27A, 0x9B6B43, 0x2A1B0E, Hair.Curly, 0xE09A00, false, false), // Yara Goldfurrow
        new(0x5C9DD6, 0xF0BE96, 0xF2F5F8, Hair.Cap, 0x1F3F7A, false, true),    // Captain Loam
    };

    public static void AddTo(IconAtlas atlas)
    {
        for (var i = 0; i < Looks.Length; i++)
        {
            // A local for each pass, since a lambda would otherwise capture the loop's single
            // shared i.
            var look = Looks[i];
            GameIcons.Add(atlas, "ceo_" + (i + 1), p => Draw(p, look));
        }
    }

    private static void Draw(IconPen p, Look look)
    {
        p.Outlined(p.CircleShape(64, 64, 58, Solid(look.Background)), 4);
        p.Circle(64, 64, 50, Solid(0xFFFFFF, 0.25f));
        // Shoulders in the suit colour, with a white collar.
        p.Outlined(p.BoxShape(22, 94, 106, 140, 30, Solid(look.Suit)), 4);
        p.Poly(Solid(0xFFFFFF), 52, 94, 64, 110, 76, 94);
        // These styles need a mass of hair behind the head, so it must be painted before the face.
        // Long ends at y 104, below the chin at 62 + 30 = 92; the other two stop at 88.
        if (look.Hair is Hair.Long or Hair.Bob or Hair.Curly)
            p.Outlined(p.BoxShape(30, 30, 98, look.Hair == Hair.Long ? 104 : 88, 30, Solid(look.HairColor)), 4);
        p.Outlined(p.CircleShape(64, 62, 30, Solid(look.Skin)), 4);
        p.Circle(52, 60, 4, Solid(0x2A1B0E));
        p.Circle(76, 60, 4, Solid(0x2A1B0E));
        p.Circle(46, 72, 5, Solid(0xFF8A7A, 0.5f));
        p.Circle(82, 72, 5, Solid(0xFF8A7A, 0.5f));
        p.Line(4, Solid(0x7A3A2A), 56, 78, 64, 82, 72, 78);
        if (look.Glasses)
        {
            p.Ring(52, 60, 9, 3, Solid(0x2A1B0E));
            p.Ring(76, 60, 9, 3, Solid(0x2A1B0E));
            // The bridge spans exactly the gap between the rings: 52 + 9 = 61 to 76 - 9 = 67.
            p.Line(3, Solid(0x2A1B0E), 61, 60, 67, 60);
        }
        // The beard's upper edge dips to y 84 in the middle, just under the mouth's lowest point
        // at 82, so the mouth stays visible.
        if (look.Beard)
            p.Poly(Solid(look.HairColor), 38, 70, 46, 86, 64, 94, 82, 86, 90, 70, 80, 80, 64, 84, 48, 80);
        var hair = Solid(look.HairColor);
        // Last, so that the fringe or cap lies over the forehead.
        switch (look.Hair)
        {
            case Hair.Bun:
                p.Circle(64, 26, 13, hair);
                p.Poly(hair, 34, 58, 38, 40, 52, 32, 76, 32, 90, 40, 94, 58, 80, 44, 48, 44);
                break;
            case Hair.Short:
                p.Poly(hair, 34, 56, 38, 38, 54, 30, 78, 32, 92, 42, 94, 56, 84, 46, 60, 42, 44, 46);
                break;
            case Hair.Long:
            case Hair.Bob:
            case Hair.Curly:
                p.Poly(hair, 34, 62, 36, 42, 50, 32, 78, 32, 92, 42, 94, 62, 86, 48, 64, 44, 42, 48);
                // Five curls at x 40, 52, 64, 76 and 88, with y alternating between 36 and 40.
                if (look.Hair == Hair.Curly)
                    for (var i = 0; i < 5; i++)
                        p.Circle(40 + i * 12, 36 + (i % 2) * 4, 9, hair);
                break;
            case Hair.Bald:
                // Only two side patches, mirrored about x 64, and a shine on the bare crown.
                p.Poly(hair, 34, 64, 36, 52, 42, 56, 40, 66);
                p.Poly(hair, 94, 64, 92, 52, 86, 56, 88, 66);
                p.Shine(52, 40, 62, 36);
                break;
            case Hair.Spiky:
                p.Poly(hair, 34, 56, 36, 30, 46, 42, 54, 22, 62, 40, 72, 20, 78, 40, 90, 28, 94, 56, 80, 46, 48, 46);
                break;
            // The cap uses fixed colours, so with this style the look's hair colour shows only in
            // a beard.
            case Hair.Cap:
                p.Outlined(p.BoxShape(32, 24, 96, 46, 12, Solid(0xFFFFFF)), 4);
                p.Box(28, 42, 100, 50, 4, Solid(0x1F3F7A));
                p.Circle(64, 34, 6, Solid(0xFFC93C));
                break;
        }
    }
}
