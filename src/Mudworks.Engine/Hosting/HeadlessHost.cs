using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Runs a fresh engine world without a window: a chosen screen size, a manual clock (a fixed frame time, or one given
/// per step), input fed by hand, text measured by the fixed metric, and every log line captured. Each pointer, key and
/// wheel helper feeds the input and runs one frame so the engine sees it. Dispose restores the previous log sink.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly ILogSink _previousSink;

    public HeadlessHost(int width = 540, int height = 960, float frameTime = 1f / 60f,
        IPreferenceStore? preferences = null, IRandomSource? random = null)
    {
        Runtime = Runtime.Reset(preferences, random);
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        FrameTime = frameTime;
        _previousSink = Log.Sink;
        Log.Sink = LogSink;
    }

    public Runtime Runtime { get; }

    public InputState Input => Runtime.Input;

    /// <summary>Seconds per frame of <see cref="Step()"/>.</summary>
    public float FrameTime { get; set; }

    public CapturingLogSink LogSink { get; } = new();

    public IReadOnlyList<string> LogLines => LogSink.Lines.ToList();

    public void Step() => Step(FrameTime);

    public void Step(float deltaTime)
    {
        if (Runtime.Current != Runtime)
            throw new InvalidOperationException("Another runtime was started after this host; its world is gone.");
        Runtime.Tick(deltaTime);
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Whole frames covering the time: the clock has advanced at least this far afterwards.</summary>
    public void StepSeconds(float seconds) => StepFrames((int)Math.Ceiling(seconds / FrameTime - 1e-4));

    /// <summary>Steps until the condition holds, and fails when it still doesn't after the given number of frames.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Step();
        if (!condition())
            throw new TimeoutException($"Condition still false after {maxFrames} frames.");
    }

    public void Resize(int width, int height)
    {
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        Runtime.Ui.Layout();
    }

    public void PointerMove(float x, float y)
    {
        Input.MousePosition = new Vector2(x, y);
        Step();
    }

    public void PointerDown(float x, float y)
    {
        Input.MousePosition = new Vector2(x, y);
        Input.PressMouseButton(0);
        Step();
    }

    public void PointerUp(float x, float y)
    {
        Input.MousePosition = new Vector2(x, y);
        Input.ReleaseMouseButton(0);
        Step();
    }

    /// <summary>Press in one frame, release in the next, at the same pixel.</summary>
    public void Tap(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }

    /// <summary>Press at one pixel, move to another over the given frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from.X, from.Y);
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, (float)i / frames);
            PointerMove(p.X, p.Y);
        }
        PointerUp(to.X, to.Y);
    }

    /// <summary>
    /// Taps the centre of the active UI object at a path from a root ("UIRoot/Normal/Win_X/Root/btnClose"), through
    /// the real hit testing. Fails when the object is missing, has nothing to click, is not interactable, or is covered.
    /// </summary>
    public void Click(string path)
    {
        var point = ClickTargets.UiPoint(Runtime, path);
        Tap(point.X, point.Y);
    }

    /// <summary>Taps a 3D object at a path where the main camera sees it, through the real ray cast.</summary>
    public void TapObject(string path)
    {
        var point = ClickTargets.WorldPoint(Runtime, path);
        Tap(point.X, point.Y);
    }

    /// <summary>The screen pixel at the centre of a UI object's rectangle.</summary>
    public Vector2 ScreenPointOf(SceneObject obj) => ClickTargets.ScreenPointOf(Runtime, obj);

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void Key(Key key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
    }

    public void Wheel(float notches)
    {
        Input.AddScroll(notches);
        Step();
    }

    public void SendFocus(bool hasFocus) => Runtime.SendFocus(hasFocus);

    public void SendQuit() => Runtime.SendQuit();

    public void Dispose()
    {
        if (Log.Sink == LogSink)
            Log.Sink = _previousSink;
    }
}
