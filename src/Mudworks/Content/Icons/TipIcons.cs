/*
 * Registers the tip and guide icons in the atlas. The bubble and newspaper are drawn here, while
 * the guide icons share one frame, Guide, which paints a coloured disc and then calls the picture
 * it was given on a smaller pen. Pictures that need more than a pen, such as UpArrow with its
 * colours, are wrapped in a lambda.
 */
using Mudworks.Engine;
using static Mudworks.IconPen;

namespace Mudworks;

/// <summary>The tip strip's and tip windows' icons: the base tip, news, and one guide picture per guide type.</summary>
public static class TipIcons
{
    public static void AddTo(IconAtlas atlas)
    {
        GameIcons.Add(atlas, "tip!03", Bubble);
        GameIcons.Add(atlas, "iconNews", Newspaper);
        GameIcons.Add(atlas, "guide_upgrade", p => Guide(p, 0x7BC96F, q => Pictograms.UpArrow(q, 0xFFF27A, 0xFFB000)));
        GameIcons.Add(atlas, "guide_research", p => Guide(p, 0x8ED1FC, Pictograms.Flask));
        GameIcons.Add(atlas, "guide_achievement", p => Guide(p, 0xD6A8FF, Pictograms.Trophy));
        GameIcons.Add(atlas, "guide_mission", p => Guide(p, 0xFFB347, Pictograms.Clipboard));
        GameIcons.Add(atlas, "guide_shop", p => Guide(p, 0xFF9FB0, Pictograms.Bag));
        GameIcons.Add(atlas, "guide_chest", p => Guide(p, 0xFFE27A, q => Pictograms.Chest(q, open: true)));
        GameIcons.Add(atlas, "guide_spin", p => Guide(p, 0x9BF0B0, Pictograms.Wheel));
    }

    /// <summary>A yellow speech bubble with an exclamation mark.</summary>
    private static void Bubble(IconPen p)
    {
        // The tail's two upper corners lie inside the circle painted next, so only its point at
        // (22, 120) sticks out and the bubble looks like one piece.
        p.Outlined(p.PolyShape(Solid(0xFFC93C), 30, 90, 22, 120, 58, 96));
        p.Outlined(p.CircleShape(64, 56, 50, p.Down(0xFFE27A, 0xFFB000, 6, 106)));
        p.Box(56, 22, 72, 70, 8, Solid(0xFFFFFF));
        p.Circle(64, 86, 9, Solid(0xFFFFFF));
        p.Shine(30, 46, 40, 26);
    }

    private static void Newspaper(IconPen p)
    {
        p.Outlined(p.BoxShape(14, 18, 114, 112, 8, Solid(0xFFFBF3)));
        p.Box(24, 28, 104, 46, 3, Solid(0x3B2A1A));
        p.Box(24, 56, 58, 90, 3, Solid(0x8ED1FC));
        for (var i = 0; i < 4; i++)
            p.Line(5, Solid(0xC9B89E), 68, 58 + i * 11, 104, 58 + i * 11);
        p.Line(5, Solid(0xC9B89E), 24, 102, 104, 102);
    }

    /// <summary>A guide tip: its picture on a coloured disc with a light rim.</summary>
    private static void Guide(IconPen p, int disc, Action<IconPen> picture)
    {
        p.Outlined(p.CircleShape(64, 64, 58, Solid(disc)), 4);
        p.Ring(64, 64, 52, 4, Solid(0xFFFFFF, 0.55f));
        // The picture shrinks to 80 units, from 24 to 104. Its corners are then about 56.6 from
        // the centre, inside the disc's radius of 58, so it cannot spill over.
        picture(p.At(24, 24, 0.625f));
    }
}
