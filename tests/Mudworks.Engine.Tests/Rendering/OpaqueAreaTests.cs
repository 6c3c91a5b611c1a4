using Mudworks.Engine.Raylib;

namespace Mudworks.Engine.Tests.Rendering;

public class OpaqueAreaTests
{
    private const int Size = 40;

    // Alpha of a texel of a test picture; colour is irrelevant to the measure.
    private delegate byte Shape(int x, int y);

    private static byte Full(int x, int y) => 255;

    // A panel with round corners of radius 10 and a one-texel soft rim.
    private static byte RoundedPanel(int x, int y)
    {
        float dx = MathF.Max(0f, MathF.Abs(x + 0.5f - Size / 2f) - (Size / 2f - 10f));
        float dy = MathF.Max(0f, MathF.Abs(y + 0.5f - Size / 2f) - (Size / 2f - 10f));
        var d = MathF.Sqrt(dx * dx + dy * dy);
        return d < 9f ? (byte)255 : d < 10f ? (byte)128 : (byte)0;
    }

    // Opaque except for a wide diagonal band of half alpha, off the centre.
    private static byte Banded(int x, int y) => Math.Abs(x - y - 12) < 3 ? (byte)128 : (byte)255;

    private static byte Ring(int x, int y) => Math.Max(Math.Abs(x - Size / 2), Math.Abs(y - Size / 2)) < 8 ? (byte)0 : (byte)255;

    private static byte AlmostOpaque(int x, int y) => 254;

    private static byte[] Picture(Shape shape)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
                pixels[(y * Size + x) * 4 + 3] = shape(x, y);
        }
        return pixels;
    }

    public static TheoryData<string, float> Shapes => new()
    {
        // Name and the least share of the picture the area must hold.
        { nameof(Full), 0.85f },
        { nameof(RoundedPanel), 0.5f },
        { nameof(Banded), 0.2f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_texel_filtering_reads_inside_the_area_is_opaque(string name, float share)
    {
        var shape = ShapeNamed(name);
        var area = OpaqueArea.Measure(Picture(shape), Size, Size);

        Assert.False(area.IsEmpty);
        Assert.True((area.MaxU - area.MinU) * (area.MaxV - area.MinV) >= share, $"{name}: {area}");
        // Bilinear filtering at texel coordinate s reads the texels at floor(s - 0.5) and the one after.
        for (var y = Read(area.MinV, false); y <= Read(area.MaxV, true); y++)
        {
            for (var x = Read(area.MinU, false); x <= Read(area.MaxU, true); x++)
                Assert.True(shape(x, y) == 255, $"{name}: texel {x},{y} under {area} is not opaque");
        }
    }

    [Theory]
    [InlineData(nameof(Ring))]
    [InlineData(nameof(AlmostOpaque))]
    public void Pictures_not_opaque_at_the_centre_hide_nothing(string name) =>
        Assert.True(OpaqueArea.Measure(Picture(ShapeNamed(name)), Size, Size).IsEmpty);

    private static int Read(float unit, bool upper)
    {
        var s = unit * Size - 0.5f;
        return Math.Clamp(upper ? (int)MathF.Floor(s) + 1 : (int)MathF.Floor(s), 0, Size - 1);
    }

    private static Shape ShapeNamed(string name) => name switch
    {
        nameof(Full) => Full,
        nameof(RoundedPanel) => RoundedPanel,
        nameof(Banded) => Banded,
        nameof(Ring) => Ring,
        _ => AlmostOpaque,
    };
}
