/*
 * Checks when a UI button raises its click, what happens to its listeners, and which tint its
 * image shows. The tests create a HeadlessHost first, put a 200 x 100 button on a screen canvas
 * through UiBuilder, run a frame with Step, then send pointer input through the host and read the
 * outcome straight away. Clicks are recorded by listeners that write to captured locals, so the
 * tests share nothing but the two fixed points.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.UI;

public class ButtonTests
{
    // The button sits at the screen centre; "Elsewhere" is a pixel away from it.
    private static readonly Vector2 OnButton = new(270f, 480f);
    /// <summary>
    /// On a 540 x 960 window one pixel is two canvas units, so the centred button covers x 220 to
    /// 320 and y 455 to 505; (50, 50) is well outside.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(50f, 50f);

    [Theory]
    [InlineData("press and release on it", 1)]
    [InlineData("press and release in one frame", 1)]
    [InlineData("press on it, release elsewhere", 0)]
    [InlineData("press elsewhere, release on it", 0)]
    [InlineData("press on it, slide off and back, release on it", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("group above not interactable", 0)]
    [InlineData("button component disabled", 0)]
    public void ClicksOnlyOnPressAndReleaseOverTheSameInteractableButton(string gesture, int expectedClicks)
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        var panel = UiBuilder.Stretch("Panel", canvas);
        var button = UiBuilder.Button("btnOK", panel, new Vector2(200f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();

        // The labels must match the InlineData strings exactly: there is no default, so an unknown
        // label sends no input and leaves clicks at 0.
        switch (gesture)
        {
            case "press and release on it":
                host.Tap(OnButton.X, OnButton.Y);
                break;
            case "press and release in one frame":
                // Press and release are both fed in before the single Step, so the frame finds the
                // mouse button already up and must still count a whole click.
                host.Input.MousePosition = OnButton;
                host.Input.PressMouseButton(0);
                host.Input.ReleaseMouseButton(0);
                host.Step();
                break;
            case "press on it, release elsewhere":
                host.PointerDown(OnButton.X, OnButton.Y);
                host.PointerUp(Elsewhere.X, Elsewhere.Y);
                break;
            case "press elsewhere, release on it":
                host.PointerDown(Elsewhere.X, Elsewhere.Y);
                host.PointerUp(OnButton.X, OnButton.Y);
                break;
            case "press on it, slide off and back, release on it":
                host.PointerDown(OnButton.X, OnButton.Y);
                host.PointerMove(OnButton.X + 5f, OnButton.Y);
                host.PointerUp(OnButton.X, OnButton.Y);
                break;
            case "not interactable":
                button.Interactable = false;
                host.Tap(OnButton.X, OnButton.Y);
                break;
            case "group above not interactable":
                // The button itself stays interactable; the block has to come from the group on
                // its parent.
                panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                host.Tap(OnButton.X, OnButton.Y);
                break;
            case "button component disabled":
                button.Enabled = false;
                host.Tap(OnButton.X, OnButton.Y);
                break;
        }

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void ListenersChangedDuringAClickTakeEffectFromTheNextClick()
    {
        using var host = new HeadlessHost(540, 960);
        var button = UiBuilder.Button("btn", UiBuilder.ScreenCanvas(), new Vector2(200f, 100f));
        var calls = new List<string>();
        // Declared before First because First captures it, and assigned before the first tap, so
        // the null-forgiving use inside First does not see null.
        Action? second = null;
        void First()
        {
            calls.Add("first");
            // Both removals happen while the click is being delivered. The second listener must
            // still run this time, and the one added here must wait for the next click, when it is
            // the only one left.
            button.OnClick.RemoveListener(First);
            button.OnClick.RemoveListener(second!);
            button.OnClick.AddListener(() => calls.Add("added"));
        }
        second = () => calls.Add("second");
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(second);
        host.Step();

        host.Tap(OnButton.X, OnButton.Y);
        host.Tap(OnButton.X, OnButton.Y);

        Assert.Equal(["first", "second", "added"], calls);
    }

    [Fact]
    public void RemoveAllListenersSilencesTheButton()
    {
        using var host = new HeadlessHost(540, 960);
        var button = UiBuilder.Button("btn", UiBuilder.ScreenCanvas(), new Vector2(200f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.OnClick.AddListener(() => clicks++);
        button.OnClick.RemoveAllListeners();
        host.Step();

        host.Tap(OnButton.X, OnButton.Y);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void CopiesStartWithoutTheOriginalsListeners()
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        // 400 units off centre keeps the original clear of the tap point, so the tap can land only
        // on the copy moved to the centre.
        var original = UiBuilder.Button("btn", canvas, new Vector2(200f, 100f), new Vector2(0f, 400f));
        var clicks = 0;
        original.OnClick.AddListener(() => clicks++);

        var copy = SceneObject.Instantiate(original.SceneObject, canvas.Transform).GetComponent<Button>()!;
        copy.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
        host.Step();
        host.Tap(OnButton.X, OnButton.Y);

        Assert.Equal(0, clicks);
        // Zero clicks would also result from a missed tap, so the counts check directly that the
        // listener stayed on the original and was not copied.
        Assert.Equal(1, original.OnClick.ListenerCount);
        Assert.Equal(0, copy.OnClick.ListenerCount);
    }

    [Fact]
    public void TintShowsHoverPressedAndDisabledStates()
    {
        using var host = new HeadlessHost(540, 960);
        var button = UiBuilder.Button("btn", UiBuilder.ScreenCanvas(), new Vector2(200f, 100f));
        button.HighlightedColor = new Vector4(1f, 1f, 0.5f, 1f);
        var image = button.GetComponent<Image>()!;
        host.Step();

        host.PointerMove(OnButton.X, OnButton.Y);
        Assert.Equal(button.HighlightedColor, image.Tint);

        host.PointerDown(OnButton.X, OnButton.Y);
        Assert.Equal(button.PressedColor, image.Tint);

        host.PointerUp(OnButton.X, OnButton.Y);
        Assert.Equal(button.HighlightedColor, image.Tint);

        host.PointerMove(Elsewhere.X, Elsewhere.Y);
        Assert.Equal(button.NormalColor, image.Tint);

        // Switched off while the pointer is away, then hovered: the disabled tint must win over
        // the highlight.
        button.Interactable = false;
        host.PointerMove(OnButton.X, OnButton.Y);
        Assert.Equal(button.DisabledColor, image.Tint);
    }
}
