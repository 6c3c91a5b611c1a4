using Mudworks.Engine.Raylib;

namespace Mudworks.Engine.Tests.Rendering;

public class DistanceFieldTests
{
    private const int Spread = 4;

    // A 20×20 square in a 40×40 coverage bitmap, its field at half the size: the square spans 5..15 there, then padded.
    private static (byte[] Field, int Width) Square()
    {
        var coverage = new byte[40 * 40];
        for (var y = 10; y < 30; y++)
        {
            for (var x = 10; x < 30; x++)
                coverage[y * 40 + x] = 255;
        }
        var field = DistanceField.Build(coverage, 40, 40, 2, Spread, out var width, out var height);
        Assert.Equal((20 + 2 * Spread, 20 + 2 * Spread), (width, height));
        return (field, width);
    }

    public static TheoryData<float, int> Distances => new()
    {
        // Signed distance of a pixel centre from the square's left edge along its middle row (negative inside), and
        // the byte expected: 128 on the edge, falling by 128 over the spread.
        { -3.5f, 239 },
        { -1.5f, 175 },
        { -0.5f, 143 },
        { 0.5f, 112 },
        { 1.5f, 80 },
        { 3.5f, 16 },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Values_fall_linearly_from_inside_to_the_spread_outside(float distance, int expected)
    {
        var (field, width) = Square();
        // The left edge lies at x = Spread + 5 in the padded field; pixel x has its centre at x + 0.5.
        var x = (int)(Spread + 5 - distance - 0.5f);
        var value = field[(Spread + 10) * width + x];

        Assert.InRange(value, expected - 6, expected + 6);
    }

    [Fact]
    public void The_field_is_symmetric_around_the_square()
    {
        var (field, width) = Square();
        var mid = Spread + 10;

        for (var d = 0; d < Spread + 5; d++)
        {
            Assert.Equal(field[mid * width + d], field[mid * width + width - 1 - d]);
            Assert.Equal(field[d * width + mid], field[(width - 1 - d) * width + mid]);
        }
    }
}
