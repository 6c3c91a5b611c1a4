/*
 * Checks which UI element a raycast at a screen point returns. The tests build canvases and
 * images, run a frame with Step, and ask host.Runtime.Ui.Raycast for the hit, which is null where
 * nothing is hit. They cover stacking within and between screen canvases, clipping by RectMask,
 * and a world-space canvas seen through the main camera.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.UI;

public class RaycastTests
{
    private static readonly Vector2 ScreenCenter = new(270f, 480f);

    [Theory]
    [InlineData("as built", "Child")]
    [InlineData("child not a raycast target", "Front")]
    [InlineData("child image disabled", "Front")]
    [InlineData("front group lets rays through", "Back")]
    [InlineData("front inactive", "Back")]
    [InlineData("front scaled to zero", "Back")]
    [InlineData("back made last sibling", "Back")]
    [InlineData("top moved over the centre", "Top")]
    [InlineData("top moved over the centre, its canvas sorted below", "Child")]
    [InlineData("top canvas disabled", "Child")]
    public void TheTopMostLiveTargetIsHit(string change, string expected)
    {
        using var host = new HeadlessHost(540, 960);
        // The higher canvas is made first, so sort order and not creation order must put it on top.
        var high = UiBuilder.ScreenCanvas("High", sortOrder: 1);
        // At 400 units to the right, Top is clear of the centre until a case moves it there.
        var top = UiBuilder.Image("Top", high, new Vector2(50f, 50f), new Vector2(400f, 0f));
        var low = UiBuilder.ScreenCanvas("Low");
        var back = UiBuilder.Image("Back", low, new Vector2(400f, 400f));
        var front = UiBuilder.Image("Front", low, new Vector2(200f, 200f));
        var child = UiBuilder.Image("Child", front, new Vector2(100f, 100f));

        // "as built" has no case and leaves the scene as made. There Child lies over its parent
        // Front, and Front over its earlier sibling Back.
        switch (change)
        {
            case "child not a raycast target": child.RaycastTarget = false; break;
            case "child image disabled": child.Enabled = false; break;
            // The group sits on Front but covers Child too, so the ray goes on to Back.
            case "front group lets rays through": front.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "front inactive": front.SceneObject.SetActive(false); break;
            case "front scaled to zero": front.Transform.LocalScale = Vector3.Zero; break;
            case "back made last sibling": back.Transform.SetAsLastSibling(); break;
            case "top moved over the centre": top.RectTransform.AnchoredPosition = Vector2.Zero; break;
            case "top moved over the centre, its canvas sorted below":
                top.RectTransform.AnchoredPosition = Vector2.Zero;
                high.SortOrder = -1;
                break;
            case "top canvas disabled":
                top.RectTransform.AnchoredPosition = Vector2.Zero;
                high.Enabled = false;
                break;
        }
        host.Step();

        Assert.Equal(expected, host.Runtime.Ui.Raycast(ScreenCenter)?.Name);
    }

    [Fact]
    public void RectMaskHidesTheOverflowingPartOfItsChildren()
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        var viewport = UiBuilder.Image("Viewport", canvas, new Vector2(200f, 200f));
        viewport.SceneObject.AddComponent<RectMask>();
        // The viewport ends 50 pixels from the centre and Row 250 pixels from it. Only the mask
        // keeps the point at 150 from hitting Row, while the point at 50 lies right on the
        // viewport's edge and must still count as inside.
        UiBuilder.Image("Row", viewport, new Vector2(1000f, 50f));
        host.Step();

        // 50 pixels right of the centre is inside the viewport (100 canvas units); 150 pixels is outside it.
        Assert.Equal("Row", host.Runtime.Ui.Raycast(ScreenCenter + new Vector2(50f, 0f))?.Name);
        Assert.Null(host.Runtime.Ui.Raycast(ScreenCenter + new Vector2(150f, 0f)));
    }

    [Fact]
    public void WorldSpaceCanvasIsHitThroughTheMainCamera()
    {
        using var host = new HeadlessHost(540, 960);
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);

        var panel = new SceneObject("Panel");
        panel.Transform.Position = new Vector3(2f, 0f, 0f);
        // At 0.01 world units per canvas unit the 200 x 100 canvas spans x 1 to 3 in the world,
        // and the button its right half, 2 to 3.
        panel.Transform.LocalScale = new Vector3(0.01f);
        var canvas = panel.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(200f, 100f);
        var button = UiBuilder.Image("btnUpgrade", canvas, new Vector2(100f, 100f), new Vector2(50f, 0f));
        host.Step();

        var onButton = Camera.Main!.WorldToScreenPoint(button.RectTransform.WorldCenter);
        // This point is on the canvas but left of the button: a canvas with no image there is not
        // a hit.
        var leftOfButton = Camera.Main.WorldToScreenPoint(new Vector3(1.5f, 0f, 0f));

        Assert.Same(button, host.Runtime.Ui.Raycast(new Vector2(onButton.X, onButton.Y)));
        Assert.Null(host.Runtime.Ui.Raycast(new Vector2(leftOfButton.X, leftOfButton.Y)));
    }
}
