namespace Mudworks.Engine;

/// <summary>
/// Everything one running game owns: the scene, clock, routines, tweens, input, assets, store and randomness.
/// <see cref="Reset"/> starts a fresh one so tests never share state.
/// </summary>
public sealed class Runtime
{
    private Runtime(IPreferenceStore preferences, IRandomSource random)
    {
        Clock = new Clock();
        Scene = new SceneGraph();
        Scenes = new SceneLoader(Scene);
        Coroutines = new CoroutineScheduler(Clock);
        Tweens = new TweenRunner(Clock);
        Preferences = preferences;
        Random = random;
    }

    public static Runtime Current { get; private set; } = new(new MemoryPreferenceStore(), new SeededRandom());

    public Clock Clock { get; }

    public SceneGraph Scene { get; }

    public SceneLoader Scenes { get; }

    public CoroutineScheduler Coroutines { get; }

    public TweenRunner Tweens { get; }

    public AssetLibrary Assets { get; } = new();

    public ScreenInfo Screen { get; } = new();

    /// <summary>Fed by the host before each frame; its edges are cleared when the frame ends.</summary>
    public InputState Input { get; } = new();

    public UiSystem Ui { get; } = new();

    /// <summary>The one mixer; a host feeds it to the audio device, or pulls it on the clock.</summary>
    public Mixer Audio { get; } = new();

    public ObjectPointer ObjectPointer { get; } = new();

    internal List<Camera> Cameras { get; } = new();

    /// <summary>The last camera <see cref="Camera.Main"/> found.</summary>
    internal Camera? MainCamera { get; set; }

    public IPreferenceStore Preferences { get; }

    public IRandomSource Random { get; }

    /// <summary>Runs each frame after the host fed the input and before it is dispatched: an automated player's hand.</summary>
    public Action<InputState>? InputHook { get; set; }

    /// <summary>
    /// Replaces the current world with a fresh one. A store passed in stays its creator's to dispose (the desktop
    /// program closes its save on exit; a test may reopen the same file), so the old world's store is left open.
    /// </summary>
    public static Runtime Reset(IPreferenceStore? preferences = null, IRandomSource? random = null)
    {
        Current = new Runtime(preferences ?? new MemoryPreferenceStore(), random ?? new SeededRandom());
        return Current;
    }

    /// <summary>One frame: starts, input and pointer events, behaviours, routines and tweens, then late work.</summary>
    public void Tick(float deltaTime)
    {
        Clock.Advance(deltaTime);
        InputHook?.Invoke(Input);
        Scenes.RunPending();
        // A handler starts before its first pointer event.
        Scene.RunStarts();
        // Hit testing settles the layout it walks, so placing the canvases is enough here.
        Ui.PlaceCanvases();
        Ui.DispatchPointer(Input);
        ObjectPointer.Dispatch(Input, Ui.PointerOverUi);
        // And what the handlers made starts in time for this frame's updates.
        Scene.RunStarts();
        Scene.RunFixedUpdates(Clock.DeltaTime, Clock.FixedDeltaTime);
        Scene.RunUpdates();
        Coroutines.Run();
        Tweens.Update();
        Scene.RunLateUpdates();
        Ui.Layout();
        Input.EndFrame();
    }

    /// <summary>Set by <see cref="RequestQuit"/>: the host ends its loop after this frame, quitting as on a window close.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public void SendFocus(bool hasFocus) => Scene.BroadcastFocus(hasFocus);

    public void SendQuit() => Scene.BroadcastQuit();
}
