/*
 * Checks the draw list that the UI builds from a scene: which graphics are in it, in what order,
 * and with what colour, clip and scale. Each test builds a tree with UiBuilder on a 540 by 960
 * headless host, steps one frame and then reads the items. At this screen size one UI unit is half
 * a pixel, which the expected positions rest on.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.UI;

public class UiDrawListTests
{
    [Fact]
    public void CanvasesDrawBySortOrderAndElementsDepthFirst()
    {
        using var host = new HeadlessHost(540, 960);
        // The canvas with the higher sort order is made first, so creation order alone would put
        // Toast at the front of the list.
        var tips = UiBuilder.ScreenCanvas("Tips", sortOrder: 2);
        UiBuilder.Image("Toast", tips, new Vector2(100f, 100f));
        var normal = UiBuilder.ScreenCanvas("Normal");
        var window = UiBuilder.Image("Window", normal, new Vector2(300f, 300f), new Vector2(200f, 0f));
        UiBuilder.Image("Title", window, new Vector2(100f, 50f));
        UiBuilder.Image("Hidden", window, new Vector2(100f, 50f)).SceneObject.SetActive(false);
        var disabled = UiBuilder.Image("Frame", window, new Vector2(100f, 50f));
        // Only the graphic is disabled, not its object, so Frame drops out of the list while
        // FrameChild stays.
        disabled.Enabled = false;
        UiBuilder.Image("FrameChild", disabled, new Vector2(50f, 50f));
        // A canvas made on its own and then put inside another becomes a part of it, drawn in its place, once.
        var popup = UiBuilder.ScreenCanvas("Popup", sortOrder: 5);
        popup.Transform.SetParent(window.Transform, worldPositionStays: false);
        UiBuilder.Image("PopupText", popup, new Vector2(50f, 50f));
        UiBuilder.Image("Footer", normal, new Vector2(100f, 50f));
        host.Step();

        var names = new List<string>();
        var popupCenter = Vector2.Zero;
        foreach (var item in host.Runtime.Ui.BuildDrawList().Items)
        {
            names.Add(item.Graphic.Name);
            if (item.Graphic.Name == "PopupText")
                popupCenter = UiSpace.WorldToScreen((item.BottomLeft + item.TopRight) / 2f);
        }

        // Popup's own sort order of 5 no longer counts once it is nested: PopupText comes before
        // Footer and Toast.
        Assert.Equal(["Window", "Title", "FrameChild", "PopupText", "Footer", "Toast"], names);
        // Window sits 200 units right of centre, which is 100 pixels: 270 + 100 = 370.
        Assert.Equal(new Vector2(370f, 480f), popupCenter);
    }

    [Fact]
    public void ColourCarriesTheGroupsAlphaAndMaskedChildrenAreClipped()
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        var window = UiBuilder.Image("Window", canvas, new Vector2(400f, 400f));
        window.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var viewport = UiBuilder.Image("Viewport", window, new Vector2(200f, 200f));
        viewport.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        viewport.SceneObject.AddComponent<RectMask>();
        var row = UiBuilder.Image("Row", viewport, new Vector2(100f, 100f), new Vector2(0f, 50f));
        row.Color = new Vector4(1f, 0f, 0f, 0.8f);
        // Spans 350 to 450 units above the viewport's centre while the mask ends at 100, so it is
        // left out of the list.
        UiBuilder.Image("Scrolled away", viewport, new Vector2(100f, 100f), new Vector2(0f, 400f));
        UiBuilder.Image("Faded", UiBuilder.Element("Gone", canvas, Vector2.One), Vector2.One).SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        host.Step();

        var items = host.Runtime.Ui.BuildDrawList().Items;

        // Window, Viewport and Row remain; the scrolled row and the image with zero group alpha
        // are dropped.
        Assert.Equal(3, items.Length);
        var drawn = items[2];
        Assert.Equal("Row", drawn.Graphic.Name);
        // The alphas of both groups multiply into the row's own: 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(new Vector4(1f, 0f, 0f, 0.2f), drawn.Color);
        Assert.True(drawn.Clipped);
        // The 200-unit viewport is 100 pixels wide around the screen centre.
        Assert.Equal(new UiRect(220f, 430f, 100f, 100f), drawn.Clip);
        Assert.Equal(0.5f, drawn.PixelsPerUnit, 4);
    }
}
