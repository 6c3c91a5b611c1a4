using Mudworks.Engine;
using static Mudworks.IconPen;

namespace Mudworks;

/// <summary>The prestige medals "ranking1" … "ranking6": a ribbon and a disc of its own metal with one star per stage.</summary>
public static class MedalIcons
{
    public const int Count = 6;

    // Bronze, silver, gold, emerald, sapphire, ruby: light and dark of each.
    private static readonly (int Light, int Dark, int Ribbon)[] Metals =
    {
        (0xF0B27A, 0xA8612B, 0x3FA7D6), (0xF2F5F8, 0x9AA3AD, 0x7B3FD6), (0xFFE27A, 0xE09A00, 0xE8433A),
        (0x9BF0B0, 0x2E9E5B, 0xFFC93C), (0x9FD8FF, 0x1F6FD6, 0xFFC93C), (0xFF9FB0, 0xC0203A, 0xFFC93C),
    };

    public static void AddTo(IconAtlas atlas)
    {
        for (var n = 1; n <= Count; n++)
        {
            var stage = n;
            GameIcons.Add(atlas, "ranking" + n, p => Draw(p, stage));
        }
    }

    private static void Draw(IconPen p, int stage)
    {
        var (light, dark, ribbon) = Metals[stage - 1];
        p.Outlined(p.PolyShape(Solid(ribbon), 30, 4, 56, 4, 70, 50, 44, 56), 4);
        p.Outlined(p.PolyShape(Solid(ribbon), 98, 4, 72, 4, 58, 50, 84, 56), 4);
        p.Outlined(p.CircleShape(64, 80, 44, Solid(dark)));
        p.Circle(64, 80, 36, p.Down(light, dark, 44, 116));
        p.Ring(64, 80, 36, 3, Solid(0xFFFFFF, 0.5f));
        // Stars in one or two rows, so the stage reads at a glance.
        var top = stage <= 3 ? stage : (stage + 1) / 2;
        var rows = stage <= 3 ? 1 : 2;
        var r = stage <= 3 ? 12f : 10f;
        for (var row = 0; row < rows; row++)
        {
            var inRow = row == 0 ? top : stage - top;
            var y = rows == 1 ? 80f : 68f + row * 24f;
            for (var i = 0; i < inRow; i++)
            {
                var x = 64f + (i - (inRow - 1) / 2f) * (r * 2.1f);
                p.Poly(Solid(0xFFFFFF), Star(x, y, r, r * 0.45f));
            }
        }
    }
}
