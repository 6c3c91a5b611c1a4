/*
 * Checks how RectTransform, Canvas and UiSpace turn anchors, pivots, offsets and world positions
 * into one another, through window resizes, parent resizes, a tween and reparenting. The tests
 * build a layout with UiBuilder, run a frame with Step or read back at once, and compare with
 * hand-worked numbers. PixelOf follows a local point through the world to a window pixel,
 * EdgeInParent gives it in the parent's space, and AssertClose does the comparing. Anchored
 * positions are in canvas units, and pixels count from the bottom-left corner.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.UI;

public class RectTransformTests
{
    private const float Tolerance = 1e-3f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    public void ScreenCanvasCoversTheWindowInUiWorldUnits(int width, int height)
    {
        using var host = new HeadlessHost(width, height);
        var canvas = UiBuilder.ScreenCanvas();
        var full = UiBuilder.Stretch("Full", canvas);
        host.Step();

        var rect = full.Rect;
        var bottomLeft = full.Transform.TransformPoint(new Vector3(rect.Min, 0f));
        var topRight = full.Transform.TransformPoint(new Vector3(rect.Max, 0f));
        // The UI world is 10 units high in both windows, so its width follows the shape: 540 x 960
        // gives 2.8125 each side, 900 x 600 gives 7.5.
        var halfWidth = 5f * width / height;

        AssertClose(new Vector3(-halfWidth, -5f, 100f), bottomLeft);
        AssertClose(new Vector3(halfWidth, 5f, 100f), topRight);
        AssertClose(Vector2.Zero, UiSpace.WorldToScreen(bottomLeft));
        AssertClose(new Vector2(width, height), UiSpace.WorldToScreen(topRight));
    }

    [Theory]
    [InlineData(540, 960, 1080f, 1920f)]
    [InlineData(1080, 1920, 1080f, 1920f)]
    // Matching width and height halfway keeps the canvas area close to the reference's as the shape changes.
    [InlineData(900, 600, 1763.633f, 1175.755f)]
    public void CanvasSizeIsTheReferenceScaledToTheWindow(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var host = new HeadlessHost(width, height);
        var canvas = UiBuilder.ScreenCanvas();

        // The scale is the geometric mean of the two ratios: for 900 x 600, sqrt(900/1080 x
        // 600/1920) = 0.5103, and 900 / 0.5103 = 1763.6.
        AssertClose(new Vector2(canvasWidth, canvasHeight), canvas.CanvasSize, 0.01f);
        Assert.Equal(width / canvasWidth, canvas.ScaleFactor, 3);
        // Canvas coordinates have their origin at the centre, so the window's top-right corner is
        // half the canvas size and its bottom-left is minus half.
        AssertClose(new Vector2(canvasWidth, canvasHeight) / 2f, canvas.ScreenToCanvas(new Vector2(width, height)), 0.01f);
        AssertClose(Vector2.Zero, canvas.CanvasToScreen(new Vector2(-canvasWidth, -canvasHeight) / 2f), 0.01f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    [InlineData(1200, 700)]
    public void CornerAnchoredElementKeepsItsMarginsThroughAResize(int width, int height)
    {
        using var host = new HeadlessHost();
        var canvas = UiBuilder.ScreenCanvas();
        var badge = UiBuilder.Element("Badge", canvas, new Vector2(200f, 100f), new Vector2(-10f, -20f),
            anchor: Vector2.One, pivot: Vector2.One);
        host.Step();

        host.Resize(width, height);
        host.Step();

        var s = canvas.ScaleFactor;
        AssertClose(new Vector2(-10f, -20f), badge.AnchoredPosition);
        AssertClose(new Vector2(width - 10f * s, height - 20f * s), PixelOf(badge, badge.Rect.Max));
        // The pivot is the top-right corner, so the lower-left one is a further 200 x 100 units
        // away: 10 + 200 = 210 and 20 + 100 = 120. At 540 x 960 the scale is 0.5, giving pixel
        // (435, 900).
        AssertClose(new Vector2(width - 210f * s, height - 120f * s), PixelOf(badge, badge.Rect.Min));
    }

    [Fact]
    public void StretchedElementKeepsItsEdgeOffsetsWhenTheParentResizes()
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        var panel = UiBuilder.Element("Panel", canvas, new Vector2(600f, 400f));
        var inset = UiBuilder.Stretch("Inset", panel);
        inset.Pivot = new Vector2(0f, 1f);
        // With the pivot at the top-left the whole size delta comes off the right and bottom edges.
        inset.SizeDelta = new Vector2(-40f, -100f);

        AssertClose(new Vector2(560f, 300f), inset.Size);
        // The panel spans -300 to 300 by -200 to 200. The inset shares its top-left corner and is
        // 560 x 300, so its bottom is 200 - 300 = -100 and its right edge -300 + 560 = 260.
        AssertClose(new Vector2(-300f, -100f), EdgeInParent(inset, inset.Rect.Min));
        AssertClose(new Vector2(260f, 200f), EdgeInParent(inset, inset.Rect.Max));

        // No Step follows: Size has to reflect the new parent at once, and EdgeInParent syncs
        // before it reads the position.
        panel.SizeDelta = new Vector2(800f, 500f);

        AssertClose(new Vector2(760f, 400f), inset.Size);
        AssertClose(new Vector2(-400f, -150f), EdgeInParent(inset, inset.Rect.Min));
        AssertClose(new Vector2(360f, 250f), EdgeInParent(inset, inset.Rect.Max));
    }

    [Fact]
    public void WorldPositionAndAnchoredPositionAgree()
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        var panel = UiBuilder.Element("Panel", canvas, new Vector2(400f, 400f), new Vector2(100f, 0f));
        var icon = UiBuilder.Element("Icon", panel, new Vector2(50f, 50f), anchor: new Vector2(0f, 1f));
        host.Step();

        // 1080 x 1920 canvas units on 540 x 960 pixels; the icon's anchor is the panel's top-left, canvas (-100, 200).
        icon.Transform.Position = UiSpace.ScreenToWorld(new Vector2(290f, 530f));
        // Pixel (290, 530) is 20 right of and 50 above the centre, canvas (40, 100); less the
        // anchor (-100, 200) that is (140, -100).
        AssertClose(new Vector2(140f, -100f), icon.AnchoredPosition);

        icon.AnchoredPosition = new Vector2(200f, -200f);
        AssertClose(new Vector2(320f, 480f), UiSpace.WorldToScreen(icon.Transform.Position));
    }

    [Fact]
    public void WorldMoveTweenEndsAtTheMatchingAnchoredPosition()
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        var coin = UiBuilder.Element("Coin", canvas, new Vector2(60f, 60f));
        var counter = UiBuilder.Element("Counter", canvas, new Vector2(100f, 100f), new Vector2(-100f, -100f), anchor: Vector2.One);
        host.Step();

        coin.Transform.MoveTo(counter.Transform.Position, 0.5f);
        // Longer than the 0.5 second tween, so the move is over when the result is read.
        host.StepSeconds(0.6f);

        // The counter is 100 units in from the top-right corner (540, 960); the coin is anchored
        // at the centre, so the same spot reads (440, 860) for it.
        AssertClose(new Vector2(440f, 860f), coin.AnchoredPosition);
    }

    [Fact]
    public void ReparentingKeepsTheAnchoredLayoutOrTheWorldPositionAsAsked()
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        var window = SceneObject.CreateTemplate("Win");
        var windowRect = window.AddComponent<RectTransform>();
        // Stretch anchors with a zero size delta make the window as large as the parent it is
        // given, here the canvas once it is copied.
        windowRect.AnchorMin = Vector2.Zero;
        windowRect.AnchorMax = Vector2.One;
        windowRect.SizeDelta = Vector2.Zero;
        var close = new SceneObject("btnClose");
        close.Transform.SetParent(window.Transform, false);
        var closeRect = close.AddComponent<RectTransform>();
        closeRect.AnchorMin = closeRect.AnchorMax = Vector2.One;
        closeRect.AnchoredPosition = new Vector2(-50f, -50f);

        var copy = SceneObject.Instantiate(window, canvas.Transform);
        host.Step();
        var copiedClose = copy.Transform.Find("btnClose")!.SceneObject.GetComponent<RectTransform>()!;
        AssertClose(new Vector2(515f, 935f), PixelOf(copiedClose, Vector2.Zero));

        var flyer = UiBuilder.Element("Flyer", copiedClose, new Vector2(10f, 10f), anchor: Vector2.Zero);
        var world = flyer.Transform.Position;
        flyer.Transform.SetParent(canvas.Transform, worldPositionStays: true);
        host.Step();
        AssertClose(world, flyer.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingBetweenPanelsAtOnePlaceKeepsWhatWasAsked(bool worldPositionStays)
    {
        using var host = new HeadlessHost(540, 960);
        // A world-space canvas at the origin, unscaled: parents at one place leave the local position exactly as it was.
        var canvas = UiBuilder.ScreenCanvas();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(1000f, 1000f);
        canvas.Transform.LocalPosition = Vector3.Zero;
        canvas.Transform.LocalScale = Vector3.One;
        var small = UiBuilder.Element("Small", canvas, new Vector2(400f, 400f));
        var large = UiBuilder.Element("Large", canvas, new Vector2(800f, 800f));
        var icon = UiBuilder.Element("Icon", small, new Vector2(50f, 50f), new Vector2(50f, -50f), anchor: new Vector2(0f, 1f));
        host.Step();
        var world = icon.Transform.Position;

        icon.Transform.SetParent(large.Transform, worldPositionStays);
        host.Step();

        // Kept in the world, the icon stays at canvas (-150, 150). Kept in layout, it moves to
        // (-350, 350), 50 units in from Large's corner. The local position is the same right after
        // SetParent in both cases, so it cannot tell them apart.
        if (worldPositionStays)
            AssertClose(world, icon.Transform.Position);
        else
            AssertClose(new Vector2(50f, -50f), icon.AnchoredPosition);
    }

    private static Vector2 EdgeInParent(RectTransform rt, Vector2 local)
    {
        // Sync brings the local position up to date with the anchors; without it a change made
        // since the last frame could be missed. The plain sum holds only for an element with no
        // scale or rotation.
        rt.Sync();
        return new Vector2(rt.Transform.LocalPosition.X, rt.Transform.LocalPosition.Y) + local;
    }

    private static Vector2 PixelOf(RectTransform rt, Vector2 local) =>
        UiSpace.WorldToScreen(rt.Transform.TransformPoint(new Vector3(local, 0f)));

    /// <summary>
    /// The tolerance is relative once the expected length exceeds 1: 0.01 against a length of 2000
    /// allows 20. Against zero it is absolute.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = Tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance * Math.Max(1f, expected.Length()), $"expected {expected}, got {actual}");

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= Tolerance * Math.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
}
