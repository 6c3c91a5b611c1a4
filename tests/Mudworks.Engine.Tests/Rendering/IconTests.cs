/*
 * Checks the path from vector icon shapes to pixels and on to sprites loaded by name. A shape
 * reports a signed distance, negative inside; IconRasterizer turns distances into coverage at a
 * chosen scale, and a paint supplies the colour. The first tests read single pixels or recompute
 * the coverage of a whole bitmap, others ask shapes and paints directly. The last two cover the
 * built-in icons, both through an installed atlas and as rasterized pictures.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Rendering;

public class IconTests
{
    /// <summary>
    /// Pixels lie row by row with four bytes each, alpha last; dividing by 255 brings them to the 0
    /// to 1 range of the paint colours.
    /// </summary>
    private static Vector4 Pixel(byte[] pixels, int width, int x, int y)
    {
        var o = (y * width + x) * 4;
        return new Vector4(pixels[o], pixels[o + 1], pixels[o + 2], pixels[o + 3]) / 255f;
    }

    [Fact]
    public void Shapes_cover_their_inside_fade_over_one_pixel_and_leave_the_rest_clear()
    {
        var red = new Vector4(1f, 0f, 0f, 1f);
        // At scale 2 the radius of 5.25 becomes 10.5 pixels around x = 20, which puts the right
        // edge at 30.5, the centre of pixel 30.
        var drawing = new IconDrawing(20, 20, new IconCircle(new Vector2(10f, 10f), 5.25f, IconPaint.Solid(red)));

        var pixels = IconRasterizer.Rasterize(drawing, 2, out var width, out var height);

        Assert.Equal((40, 40), (width, height));
        Assert.Equal(red, Pixel(pixels, width, 20, 20));
        Assert.Equal(0f, Pixel(pixels, width, 2, 2).W);
        // The edge runs through the centre of pixel 30: half covered, its neighbours whole or clear.
        Assert.Equal(0.5f, Pixel(pixels, width, 30, 20).W, 1);
        Assert.Equal(1f, Pixel(pixels, width, 29, 20).W);
        Assert.Equal(0f, Pixel(pixels, width, 31, 20).W);
    }

    public static TheoryData<string> EdgeShapes => new() { "circle", "ring", "stroke", "polygon", "box" };

    /// <summary>
    /// The uneven coordinates make edges cross pixels at many different offsets. The default arm
    /// serves "box", so a name added to EdgeShapes needs an arm of its own or it will test the box
    /// again.
    /// </summary>
    private static IconShape EdgeShape(string name, IconPaint paint) => name switch
    {
        "circle" => new IconCircle(new Vector2(6.3f, 5.1f), 4.7f, paint),
        "ring" => new IconCircle(new Vector2(6.5f, 5.5f), 3.9f, paint) { OutlineWidth = 0.8f },
        "stroke" => new IconStroke(0.6f, paint, new Vector2(0.4f, 10.2f), new Vector2(12.6f, 0.3f), new Vector2(12.9f, 9.8f)),
        "polygon" => new IconPolygon(paint, new Vector2(1.1f, 1.3f), new Vector2(11.7f, 2.2f), new Vector2(3.4f, 10.6f)),
        _ => new IconRoundedRect(new Vector2(2.66f, 1.33f), new Vector2(10.1f, 8.7f), 1.9f, paint),
    };

    // Pixels are worked a tile at a time; every pixel, at tile edges and in the part tiles at the right and bottom,
    // must still get the coverage of its own distance.
    [Theory]
    [MemberData(nameof(EdgeShapes))]
    public void Every_pixel_gets_the_coverage_of_its_own_distance(string name)
    {
        var shape = EdgeShape(name, IconPaint.Solid(Vector4.One));
        const int scale = 3;

        var pixels = IconRasterizer.Rasterize(new IconDrawing(13, 11, shape), scale, out var width, out var height);

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Distance is sampled at the pixel centre in icon units, then scaled to pixels. An
                // edge 0.1 units away is 0.3 pixels at scale 3, so coverage is 0.5 - 0.3 = 0.2 and
                // alpha 51. The tolerance of half a step allows for rounding to a byte and nothing
                // more.
                var coverage = Math.Clamp(0.5f - shape.Distance(new Vector2(x + 0.5f, y + 0.5f) / scale) * scale, 0f, 1f);
                Assert.True(Math.Abs(pixels[(y * width + x) * 4 + 3] - coverage * 255f) <= 0.5f, $"pixel ({x}, {y})");
            }
        }
    }

    [Fact]
    public void Later_shapes_paint_over_earlier_ones_and_outlines_leave_the_middle_empty()
    {
        var blue = new Vector4(0f, 0f, 1f, 1f);
        var green = new Vector4(0f, 1f, 0f, 1f);
        var drawing = new IconDrawing(10, 10,
            new IconRoundedRect(Vector2.Zero, new Vector2(10f, 10f), 2f, IconPaint.Solid(blue)),
            new IconCircle(new Vector2(5f, 5f), 3f, IconPaint.Solid(green)) { OutlineWidth = 2f });

        // At scale 4 pixel (32, 20) has its centre about 3.13 units from the middle, close to the
        // ring's radius of 3. Pixel (0, 0) lies about 2.65 units from the corner's arc centre,
        // beyond its radius of 2.
        var pixels = IconRasterizer.Rasterize(drawing, 4, out var width, out _);

        Assert.Equal(blue, Pixel(pixels, width, 20, 20)); // inside the ring the square shows
        Assert.Equal(green, Pixel(pixels, width, 32, 20)); // on the ring
        Assert.Equal(0f, Pixel(pixels, width, 0, 0).W); // the rounded corner is clear
    }

    [Fact]
    public void Gradients_run_between_their_end_points()
    {
        // The axis runs down Y from 0 to 10, so X has no effect. Y = 5 gives the halfway grey, and
        // points before or past the ends keep the end colours.
        var paint = IconPaint.Gradient(new Vector4(0f, 0f, 0f, 1f), new Vector2(0f, 0f), new Vector4(1f, 1f, 1f, 1f), new Vector2(0f, 10f));

        Assert.Equal(new Vector4(0f, 0f, 0f, 1f), paint.ColorAt(new Vector2(3f, -5f)));
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1f), paint.ColorAt(new Vector2(7f, 5f)));
        Assert.Equal(Vector4.One, paint.ColorAt(new Vector2(0f, 30f)));
    }

    [Fact]
    public void Polygons_fill_inside_whatever_their_winding()
    {
        var square = new[] { new Vector2(2, 2), new Vector2(8, 2), new Vector2(8, 8), new Vector2(2, 8) };
        var white = IconPaint.Solid(Vector4.One);

        // Reversing the points flips the winding, which must not flip the sign of the distance.
        // Point (9, 5) is one unit right of the edge at x = 8.
        foreach (var points in new[] { square, square.Reverse().ToArray() })
        {
            var shape = new IconPolygon(white, points);
            Assert.True(shape.Distance(new Vector2(5, 5)) < 0f);
            Assert.Equal(1f, shape.Distance(new Vector2(9, 5)), 4);
        }
    }

    [Fact]
    public void The_atlas_serves_its_sprites_by_resource_path_and_misses_as_null()
    {
        Runtime.Reset();
        var atlas = new IconAtlas();
        BuiltinIcons.AddTo(atlas);
        // Resources.Load finds the sprites through the current runtime's assets, so the atlas is
        // installed there after the reset. The path needs the "Atlas/" prefix, then atlas and
        // sprite name.
        atlas.Install(Runtime.Current.Assets);

        var coin = Resources.Load<Sprite>("Atlas/Builtin/coin");

        Assert.NotNull(coin);
        Assert.Equal("coin", coin.Name);
        Assert.Same(atlas.Get("Builtin", "coin"), coin);
        Assert.NotNull(Resources.Load<Sprite>("Atlas/Builtin/diamond")?.Drawing);
        Assert.Null(Resources.Load<Sprite>("Atlas/Builtin/nothing"));
        Assert.Null(Resources.Load<Sprite>("Builtin/coin"));
    }

    [Fact]
    public void The_builtin_icons_are_real_pictures()
    {
        foreach (var drawing in new[] { BuiltinIcons.Coin(), BuiltinIcons.Diamond() })
        {
            var pixels = IconRasterizer.Rasterize(drawing, 1, out var width, out var height);
            var opaque = 0;
            var colours = new HashSet<int>();
            for (var i = 0; i < width * height; i++)
            {
                if (pixels[i * 4 + 3] == 255)
                    opaque++;
                // Reading the four bytes as one integer gives a key for the whole colour, so the
                // set counts distinct RGBA values.
                colours.Add(BitConverter.ToInt32(pixels, i * 4));
            }
            // A third to nine tenths opaque rules out an empty bitmap and a filled square; more
            // than 50 colours rules out flat fills.
            Assert.InRange(opaque, width * height / 3, width * height * 9 / 10);
            Assert.True(colours.Count > 50);
        }
    }
}
