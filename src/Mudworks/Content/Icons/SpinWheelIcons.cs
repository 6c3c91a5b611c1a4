/*
 * Draws the parts of the lucky wheel and puts them in the atlas under the public names below.
 * AddTo gives a fresh pen to a drawing method, then stores the finished picture. The slices, rim
 * and hub are all centred on (64, 64), so they line up when placed on one point, and a slice can
 * be turned about the middle of its own square.
 */
using Mudworks.Engine;
using static Mudworks.IconPen;

namespace Mudworks;

/// <summary>The lucky wheel's parts: two alternating slices (an eighth pointing up from the centre), the rim, hub and pointer.</summary>
public static class SpinWheelIcons
{
    public const string SLICE_A = "wheel_slice_a";
    public const string SLICE_B = "wheel_slice_b";
    public const string RIM = "wheel_rim";
    public const string HUB = "wheel_hub";
    public const string POINTER = "wheel_pointer";

    public static void AddTo(IconAtlas atlas)
    {
        void Add(string name, Action<IconPen> draw)
        {
            // A new pen per part keeps one part's shapes out of the next.
            var pen = new IconPen();
            draw(pen);
            atlas.Add(GameIcons.Atlas, name, pen.Done());
        }

        Add(SLICE_A, p => Slice(p, 0xFFE27A, 0xFFC93C));
        Add(SLICE_B, p => Slice(p, 0x8ED1FC, 0x58C3FF));
        Add(RIM, Rim);
        Add(HUB, Hub);
        Add(POINTER, Pointer);
    }

    /// <summary>An eighth of the wheel, centred on straight up.</summary>
    private static void Slice(IconPen p, int light, int dark)
    {
        const int steps = 8;
        // Room for the centre plus nine arc points (steps + 1), as x, y pairs: 20 floats.
        var xy = new float[2 * (steps + 2)];
        xy[0] = 64;
        xy[1] = 64;
        for (var i = 0; i <= steps; i++)
        {
            // With y running down, -90 degrees is straight up, so the arc goes from -112.5 to
            // -67.5. Step 0 gives about (39.9, 5.8) and step 4 gives (64, 1).
            var a = (-112.5f + 45f * i / steps) * MathF.PI / 180f;
            xy[2 + 2 * i] = 64 + 63 * MathF.Cos(a);
            xy[3 + 2 * i] = 64 + 63 * MathF.Sin(a);
        }
        p.Poly(p.Down(light, dark, 2, 64), xy);
        // The line runs from the first arc point through the centre to the last, edging the two
        // straight sides but not the arc.
        p.Line(1.5f, Solid(0xFFFFFF, 0.9f), xy[2], xy[3], 64, 64, xy[^2], xy[^1]);
    }

    private static void Rim(IconPen p)
    {
        p.Circle(64, 66, 63, Solid(0x000000, 0.3f));
        // This is a full disc, not a ring, so it would hide slices lying beneath it.
        p.Circle(64, 64, 63, p.Down(0xE8643C, 0xA83F22, 1, 127));
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            p.Circle(64 + 59 * MathF.Cos(a), 64 + 59 * MathF.Sin(a), 2.6f, Solid(0xFFF6E5));
        }
    }

    private static void Hub(IconPen p)
    {
        p.Outlined(p.CircleShape(64, 64, 50, p.Down(0xFFFFFF, 0xE4E8EC, 14, 114)));
        p.Circle(64, 64, 26, p.Down(0xFFC93C, 0xE09A00, 38, 90));
        p.Shine(36, 50, 48, 32);
    }

    /// <summary>A red pointer aimed down at the winning segment.</summary>
    private static void Pointer(IconPen p)
    {
        p.Outlined(p.PolyShape(p.Down(0xFF6B5E, 0xD8352C, 8, 120), 24, 10, 104, 10, 64, 122));
        p.Circle(64, 34, 12, Solid(0xFFFFFF));
    }
}
