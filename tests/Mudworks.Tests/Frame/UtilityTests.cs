/*
 * Covers the small helpers for colours, integer interpolation, rotation, random ranges, turning,
 * child lookup, label text and sprites. Most tests call one helper directly and compare its
 * result, with a tolerance where floats are involved. Helpers that report bad input are also
 * checked through the error log of the GameScope, which is new for each test.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class UtilityTests : IDisposable
{
    /// <summary>
    /// A fixed seed makes the random range test draw the same numbers on every run.
    /// </summary>
    private readonly GameScope _scope = new(random: new SeededRandom(7));

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The short form doubles its digits, so #F80 becomes FF8800, and a missing alpha counts as FF.
    /// Colour names match whatever their case.
    /// </summary>
    [Theory]
    [InlineData("#49EEFD", 0x49, 0xEE, 0xFD, 0xFF)]
    [InlineData("#0080C8FF", 0x00, 0x80, 0xC8, 0xFF)]
    [InlineData("#FF820080", 0xFF, 0x82, 0x00, 0x80)]
    [InlineData("#F80", 0xFF, 0x88, 0x00, 0xFF)]
    [InlineData("red", 0xFF, 0x00, 0x00, 0xFF)]
    [InlineData("White", 0xFF, 0xFF, 0xFF, 0xFF)]
    public void HexToColor_reads_html_colours(string hex, int r, int g, int b, int a)
    {
        var expected = new Vector4(r, g, b, a) / 255f;
        var color = ToolMgr.Instance.HexToColor(hex);
        Assert.True(Vector4.Distance(expected, color) < 1e-5f, $"{color} != {expected}");
        Assert.Empty(_scope.LogSink.Errors);
    }

    /// <summary>
    /// The rows are a missing hash, a length that fits no form, digits outside hex, and no text.
    /// </summary>
    [Theory]
    [InlineData("49EEFD")]
    [InlineData("#49EEF")]
    [InlineData("#GGGGGG")]
    [InlineData("")]
    public void HexToColor_of_bad_text_is_transparent_black_with_an_error(string hex)
    {
        Assert.Equal(Vector4.Zero, ToolMgr.Instance.HexToColor(hex));
        Assert.Equal(new[] { "Hex " + hex + " To Color Failed!" }, _scope.LogSink.Errors);
    }

    /// <summary>
    /// The offset is truncated, not the sum: from 20 to 10 at 0.55 it is -5.5, cut to -5, giving
    /// 15, where cutting 14.5 would give 14. A t outside 0 to 1 is held at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(10, 20, -0.5f, 10)]
    [InlineData(10, 20, 0f, 10)]
    [InlineData(10, 20, 0.55f, 15)] // truncated, not rounded
    [InlineData(20, 10, 0.55f, 15)] // truncated toward zero
    [InlineData(10, 20, 0.99f, 19)]
    [InlineData(10, 20, 1.2f, 20)]
    public void Lerp_truncates_between_the_ends(int a, int b, float t, int expected) =>
        Assert.Equal(expected, ToolMgr.Lerp(a, b, t));

    /// <summary>
    /// In the first row the offset from the centre is 1 in x and -5 in z. A turn of 90 degrees
    /// makes it 5 and 1, giving x 6 and z 10. The second row shows y being replaced even when the
    /// angle is 0.
    /// </summary>
    [Theory]
    [InlineData(true, 90f, 6f, 7f, 10f)] // x–z plane: y comes from the centre
    [InlineData(true, 0f, 2f, 7f, 4f)]
    [InlineData(false, 90f, -2f, 3f, 9f)] // x–y plane: z comes from the centre
    [InlineData(false, 180f, 0f, -1f, 9f)]
    public void GetRotPos_rotates_about_the_centre(bool yAxis, float angle, float x, float y, float z)
    {
        var point = new Vector3(2f, 5f, 4f);
        var centre = yAxis ? new Vector3(1f, 7f, 9f) : new Vector3(1f, 2f, 9f);

        var rotated = ToolMgr.GetRotPos(point, centre, angle, yAxis);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), rotated) < 1e-4f, rotated.ToString());
    }

    [Fact]
    public void Ranges_exclude_or_include_the_upper_end()
    {
        var seen = new HashSet<int>();
        var seenWithMax = new HashSet<int>();
        // With two or three possible values, 200 draws are plenty to meet each one, so a missing
        // value means a wrong bound. The sets are sorted for comparison because they have no
        // order.
        for (var i = 0; i < 200; i++)
        {
            seen.Add(ToolMgr.Instance.Range(1, 3));
            seenWithMax.Add(ToolMgr.Instance.RangeWithMax(1, 3));
        }
        Assert.Equal(new[] { 1, 2 }, seen.Order());
        Assert.Equal(new[] { 1, 2, 3 }, seenWithMax.Order());
    }

    [Fact]
    public void LookAtTarget_turns_a_fixed_fraction_of_the_way_and_ignores_a_zero_direction()
    {
        var obj = new SceneObject("Turner");
        TransformHelper.LookAtTarget(new Vector3(10, 0, 0), obj.Transform, 1f);
        Assert.True(Vector3.Distance(Vector3.UnitX, obj.Transform.Forward) < 1e-4f);

        // The object now faces +X, so half of the 90 degree turn toward +Z leaves it at 45
        // degrees, between the two.
        TransformHelper.LookAtTarget(new Vector3(0, 0, 10), obj.Transform, 0.5f);
        var halfway = Vector3.Normalize(new Vector3(1, 0, 1));
        Assert.True(Vector3.Distance(halfway, obj.Transform.Forward) < 1e-3f);

        var before = obj.Transform.Rotation;
        // A target at the object's own position gives no direction to face, so the rotation must
        // stay exactly as it was.
        TransformHelper.LookAtTarget(obj.Transform.Position, obj.Transform, 1f);
        Assert.Equal(before, obj.Transform.Rotation);
    }

    [Fact]
    public void Child_controls_are_found_by_path_and_missing_ones_are_null()
    {
        var root = new SceneObject("Root");
        var bar = new SceneObject("bar");
        var bg = new SceneObject("BG");
        bg.Transform.SetParent(root.Transform);
        bar.Transform.SetParent(bg.Transform);
        var ctrl = bar.AddComponent<TimeDelayCtrl>();

        // The path is relative to the root, whose own name is not part of it.
        Assert.Same(ctrl, Util.GetChildControl<TimeDelayCtrl>(root, "BG/bar"));
        Assert.Null(Util.GetChildControl<TimeDelayCtrl>(root, "BG/missing"));
        Assert.Same(ctrl, Util.AddMissingComponent<TimeDelayCtrl>(bar));
        // The cast picks the Component overload; a null component yields null and does not throw.
        Assert.Null(Util.AddMissingComponent<TimeDelayCtrl>((Component?)null));
    }

    [Fact]
    public void SetText_formats_its_arguments_and_dates_without_leading_zeros()
    {
        var label = new SceneObject("Text").AddComponent<Label>();

        Util.SetText(label, "{0}/s", "1.5K");
        Assert.Equal("1.5K/s", label.Text);
        Util.SetText(label, 2.5f);
        Assert.Equal("2.5", label.Text);
        Util.SetText(label, new DateTime(2024, 3, 7));
        Assert.Equal("2024-3-7", label.Text);
        // Has no assert: the test fails here only if a null label makes SetText throw.
        Util.SetText(null, "{0}", 1);
    }

    [Fact]
    public void SetSprite_loads_from_the_atlas_and_clears_a_missing_one_with_errors()
    {
        var coin = new Sprite("coin_02", 64, 48);
        // The key is the atlas name followed by the sprite name, as SetSprite puts it together
        // from its two arguments.
        Runtime.Current.Assets.Register("Atlas/UI/coin_02", () => coin);
        var image = new SceneObject("Icon").AddComponent<Image>();

        Util.SetSprite(image, "coin_02", "UI", true);
        Assert.Same(coin, image.Sprite);
        // The width comes from the sprite's own 64, because the last argument is true.
        Assert.Equal(64, image.RectTransform.Width);
        Assert.Empty(_scope.LogSink.Errors);

        // A failed load replaces the coin with null instead of leaving the old picture, and logs
        // two errors in this order.
        Util.SetSprite(image, "nothing", "UI", false);
        Assert.Null(image.Sprite);
        Assert.Equal(new[] { "Load_UISprite: sprite = Atlas/UI/nothing, failed!", "Sprite is null UI/nothing" }, _scope.LogSink.Errors);
    }
}
