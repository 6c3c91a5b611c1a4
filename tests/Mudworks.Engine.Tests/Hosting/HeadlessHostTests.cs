/*
 * Exercises the host that runs the engine without a window: clicking by object path, capturing
 * logs, stepping a manual clock and sending application events. Click tests build a small UI, step
 * once, then click through real hit testing, so an object can be refused for being hidden, covered
 * or disabled. The host is created before any scene object because it works on its own runtime and
 * refuses to step once another has replaced it. Disposing it puts the previous log sink back.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Engine.Tests.UI;

namespace Mudworks.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>
    /// The second path names the label inside the button; the click must travel up from it to the
    /// parent that handles clicks.
    /// </summary>
    [Theory]
    [InlineData("UIRoot/Normal/Win_Upgrade/Root/btnClose")]
    [InlineData("UIRoot/Normal/Win_Upgrade/Root/btnClose/Text")]
    public void ClickByPathGoesThroughHitTestingToTheButton(string path)
    {
        using var host = new HeadlessHost(540, 960);
        var (close, _) = BuildWindow();
        var clicks = 0;
        close.OnClick.AddListener(() => clicks++);
        host.Step();

        host.Click(path);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("missing", "UIRoot/Normal/Win_Upgrade/Root/btnOK", "no active object")]
    [InlineData("window hidden", "UIRoot/Normal/Win_Upgrade/Root/btnClose", "no active object")]
    [InlineData("plain image", "UIRoot/Normal/Win_Upgrade/Root", "nothing that takes clicks")]
    [InlineData("not interactable", "UIRoot/Normal/Win_Upgrade/Root/btnClose", "not interactable")]
    [InlineData("toast on top", "UIRoot/Normal/Win_Upgrade/Root/btnClose", "covered by \"UIRoot/Tips/Toast\"")]
    public void ClickFailsClearlyWhenTheObjectCannotBeClicked(string situation, string path, string message)
    {
        using var host = new HeadlessHost(540, 960);
        var (close, tips) = BuildWindow();
        var clicks = 0;
        close.OnClick.AddListener(() => clicks++);
        // "missing" and "plain image" need no change here, as their paths alone cause the failure:
        // one names no object, the other a panel without a click handler.
        switch (situation)
        {
            case "window hidden": host.Runtime.Scene.Find("UIRoot/Normal/Win_Upgrade")!.SetActive(false); break;
            case "not interactable": close.Interactable = false; break;
            // The toast is as large as the whole 1080 by 1920 layout and sits on the canvas with
            // sort order 2, above the window's canvas at 0.
            case "toast on top": UiBuilder.Image("Toast", tips, new Vector2(1080f, 1920f)); break;
        }
        host.Step();

        var error = Assert.Throws<InvalidOperationException>(() => host.Click(path));

        Assert.Contains(message, error.Message);
        // The refusal must come before any event is delivered, so the listener has not run.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ClickReachesAButtonOnAWorldSpaceCanvasThroughTheMainCamera()
    {
        using var host = new HeadlessHost(540, 960);
        // The tag makes this the main camera, through which the click's screen position is worked
        // out for a world-space canvas.
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3f, 8f, -8f);
        camera.Transform.LookAt(new Vector3(4f, 0f, 2f));
        var floor = new SceneObject("Floor1");
        floor.Transform.Position = new Vector3(4f, 0.5f, 2f);
        floor.Transform.LocalEulerAngles = new Vector3(50f, 0f, 0f);
        // Shrinks UI units to world units: the 80 by 40 button becomes 0.8 by 0.4, small enough to
        // sit in front of the camera.
        floor.Transform.LocalScale = new Vector3(0.01f);
        var panel = floor.AddComponent<Canvas>();
        panel.RenderMode = CanvasRenderMode.WorldSpace;
        var upgrade = UiBuilder.Button("btnUpgrade", panel, new Vector2(80f, 40f), new Vector2(20f, -20f));
        var clicks = 0;
        upgrade.OnClick.AddListener(() => clicks++);
        host.Step();

        host.Click("Floor1/btnUpgrade");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void CapturesLogLinesAndRestoresTheSinkOnDispose()
    {
        var before = Log.Sink;
        using (var host = new HeadlessHost())
        {
            Log.Info("RefDataMgr Init Start!!!");
            Log.Error("FactoryInfo is null!");

            Assert.Equal(["RefDataMgr Init Start!!!", "FactoryInfo is null!"], host.LogLines);
            // Errors appear in both lists, information lines just in LogLines.
            Assert.Equal(["FactoryInfo is null!"], host.LogSink.Errors);
        }

        Assert.Same(before, Log.Sink);
    }

    [Fact]
    public void StepsAdvanceTheManualClock()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);

        host.Step();
        host.Step(0.5f);
        host.StepFrames(2);
        host.StepSeconds(1f);

        // The calls make 1 + 1 + 2 + 10 = 14 frames, since one second at 0.1 per frame takes ten.
        // Time is 0.1 + 0.5 + 0.2 + 1.0 = 1.8; the explicit 0.5 applies to its own step alone.
        Assert.Equal(14, host.Runtime.Clock.FrameCount);
        Assert.Equal(1.8, host.Runtime.Clock.Time, 4);
    }

    [Fact]
    public void FocusAndQuitReachBehaviours()
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("Launch").AddComponent<AppProbe>();
        // Lets the new behaviour go through a frame before the application events are sent.
        host.Step();

        host.SendFocus(false);
        host.SendFocus(true);
        host.SendQuit();

        Assert.Equal(["focus False", "focus True", "quit"], probe.Seen);
    }

    [Fact]
    public void HostRefusesToStepAfterAnotherWorldReplacedItsOwn()
    {
        using var host = new HeadlessHost();
        // Replaces the current runtime while the host still holds its own; stepping must then
        // throw instead of advancing a world that is no longer current.
        Runtime.Reset();

        Assert.Throws<InvalidOperationException>(() => host.Step());
    }

    // UIRoot with two canvases; a window under Normal whose Root panel holds a close button with a label.
    private static (Button Close, Canvas Tips) BuildWindow()
    {
        var root = new SceneObject("UIRoot");
        var normal = Canvas(root, "Normal", 0);
        var tips = Canvas(root, "Tips", 2);
        var window = UiBuilder.Stretch("Win_Upgrade", normal);
        var panel = UiBuilder.Image("Root", window, new Vector2(800f, 1000f));
        var close = UiBuilder.Button("btnClose", panel, new Vector2(100f, 100f), new Vector2(300f, 400f));
        // The label fills the button, so a click in the button's middle lands on the label first.
        UiBuilder.Stretch("Text", close).SceneObject.AddComponent<Label>().Text = "X";
        return (close, tips);
    }

    /// <summary>
    /// Adds a canvas under the root. The sort order decides which canvas is on top when both cover
    /// the same point.
    /// </summary>
    private static Canvas Canvas(SceneObject root, string name, int sortOrder)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(root.Transform, false);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// Records events as text, so one list shows both their order and their arguments.
    /// </summary>
    private sealed class AppProbe : Behaviour
    {
        public readonly List<string> Seen = new();

        protected internal override void OnApplicationFocus(bool hasFocus) => Seen.Add("focus " + hasFocus);

        protected internal override void OnApplicationQuit() => Seen.Add("quit");
    }
}
