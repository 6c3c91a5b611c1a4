/*
 * Checks which pointer events reach components on UI elements and 3D objects, and in what order.
 * The nested recorder behaviours append a word per callback to a list the test hands them, and the
 * test compares the whole list after moving or pressing the pointer through the host. The list
 * must be handed over right after AddComponent, before the next frame, or early entries land in
 * the recorder's own default list.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.UI;

public class PointerEventsTests
{
    [Fact]
    public void EnterAndExitFollowTheHoveredElementsParentChain()
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        var panel = UiBuilder.Image("Panel", canvas, new Vector2(400f, 400f));
        var child = UiBuilder.Image("Child", panel, new Vector2(100f, 100f));
        var log = new List<string>();
        panel.SceneObject.AddComponent<HoverRecorder>().Log = log;
        child.SceneObject.AddComponent<HoverRecorder>().Log = log;

        host.PointerMove(10f, 10f);
        // In pixels the panel covers x 170 to 370 and the child 245 to 295, so 350 is on the panel
        // only.
        host.PointerMove(270f + 80f, 480f);
        // Going to the child leaves the panel entered, since it is the child's parent; repeating
        // the position must log nothing.
        host.PointerMove(270f, 480f);
        host.PointerMove(270f, 480f);
        host.PointerMove(270f + 80f, 480f);
        host.PointerMove(10f, 10f);

        Assert.Equal(["enter Panel", "enter Child", "exit Child", "exit Panel"], log);
    }

    [Fact]
    public void ElementMovingUnderAStillPointerIsEntered()
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        var coin = UiBuilder.Image("FxFly", canvas, new Vector2(50f, 50f), new Vector2(0f, 500f));
        var log = new List<string>();
        coin.SceneObject.AddComponent<HoverRecorder>().Log = log;
        host.PointerMove(270f, 480f);

        coin.RectTransform.AnchoredPosition = Vector2.Zero;
        // Only the coin has moved; the frame has to look again at what lies under the pointer.
        host.Step();

        Assert.Equal(["enter FxFly"], log);
    }

    [Theory]
    [InlineData("UI element")]
    [InlineData("3D object")]
    public void AHandlerMadeThisFrameStartsBeforeItsFirstPress(string kind)
    {
        using var host = new HeadlessHost(540, 960);
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        host.Step();
        var log = new List<string>();
        var target = kind == "UI element"
            ? UiBuilder.Image("Panel", UiBuilder.ScreenCanvas(), new Vector2(200f, 200f)).SceneObject
            : new SceneObject("Cube");
        if (kind == "3D object")
            target.AddComponent<SphereCollider>();
        target.AddComponent<PressRecorder>().Log = log;

        // There is no Step between AddComponent and the press, so Start has to run before the
        // press is delivered.
        host.PointerDown(270f, 480f);

        Assert.Equal(["start", "down"], log);
    }

    /// <summary>
    /// Takes both the UI press and the 3D object press and writes the same word, so one expected
    /// list serves both cases; a press delivered by both routes would show as two entries.
    /// </summary>
    private sealed class PressRecorder : Behaviour, IPointerDownHandler, IObjectPointerHandler
    {
        public List<string> Log = new();

        protected internal override void Start() => Log.Add("start");

        public void OnPointerDown(PointerEventData data) => Log.Add("down");

        public void OnMouseDown() => Log.Add("down");
    }

    private sealed class HoverRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Log = new();

        public void OnPointerEnter(PointerEventData data) => Log.Add("enter " + Name);

        public void OnPointerExit(PointerEventData data) => Log.Add("exit " + Name);
    }
}
