using Mudworks.Engine;
using static Mudworks.IconPen;

namespace Mudworks;

/// <summary>The offers' and lists' own pictures: the video button, the padlock of a locked row, the world gate's tick.</summary>
public static class FeatureIcons
{
    public const string VIDEO = "icon_video";
    public const string LOCK = "icon_lock";
    public const string STAR_EMPTY = "icon_star_empty";

    public static void AddTo(IconAtlas atlas)
    {
        void Add(string name, Action<IconPen> draw)
        {
            var pen = new IconPen();
            draw(pen);
            atlas.Add(GameIcons.Atlas, name, pen.Done());
        }

        Add(VIDEO, Video);
        Add(LOCK, Padlock);
        Add(STAR_EMPTY, EmptySlot);
    }

    /// <summary>A film screen with a play triangle: a rewarded video.</summary>
    private static void Video(IconPen p)
    {
        p.Outlined(p.BoxShape(10, 24, 118, 104, 16, p.Down(0xFFFFFF, 0xDDE6EE, 24, 104)));
        p.Box(20, 34, 108, 94, 10, p.Down(0x5A6B7B, 0x2E3A46, 34, 94));
        p.Poly(Solid(0xFFFFFF), 52, 44, 52, 84, 86, 64);
        p.Shine(22, 40, 40, 36);
    }

    /// <summary>A golden padlock.</summary>
    private static void Padlock(IconPen p)
    {
        p.Outlined(p.LineShape(16, Solid(0xB8C2CC), 38, 62, 38, 40, 64, 18, 90, 40, 90, 62), 4);
        p.Outlined(p.BoxShape(22, 56, 106, 118, 14, p.Down(0xFFE27A, 0xE09A00, 56, 118)));
        p.Circle(64, 82, 9, Solid(0x5A3E26));
        p.Box(60, 84, 68, 104, 3, Solid(0x5A3E26));
    }

    /// <summary>A hollow round slot: a factory of the world not yet complete.</summary>
    private static void EmptySlot(IconPen p)
    {
        p.Circle(64, 66, 52, Solid(0x000000, 0.25f));
        p.Circle(64, 64, 52, Solid(0x8A5A2B));
        p.Circle(64, 64, 42, p.Down(0xF6E3C4, 0xE2C49A, 22, 106));
    }
}
