using Mudworks.Engine;

namespace Mudworks.Tests.Support;

/// <summary>
/// The real game, started headless over a fresh runtime: the start scene, the start-up routine stepped frame by
/// frame up to the main state, and the application events a host would send. <see cref="Host"/> gives input,
/// clicks by path and the captured log of the current process; the data directory is a temporary folder removed
/// on dispose.
/// </summary>
/// <example>
/// <code>
/// using var game = HeadlessGame.Start();           // memory store, instant ads, in Main
/// game.RunSeconds(61);
/// game.Quit();
/// game.Restart();                                   // a new process over the same store
/// </code>
/// </example>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Frames the start-up may take: one per table and a few more.</summary>
    public const int StartupFrameLimit = 100;

    private readonly ILogSink _previousSink;
    private readonly int _seed;
    private readonly string _ads;

    private HeadlessGame(IPreferenceStore? store, bool useSqlite, string ads, int seed)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "mudworks-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Store = store ?? (useSqlite ? new SqlitePreferenceStore(DataDirectory) : new MemoryPreferenceStore());
        _ads = ads;
        _seed = seed;
        _previousSink = Log.Sink;
    }

    /// <summary>The headless host of the current process; a restart makes a new one.</summary>
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>Log lines of the current process.</summary>
    public CapturingLogSink LogSink => Host.LogSink;

    public string DataDirectory { get; }

    /// <summary>
    /// The wall-clock time of every process of this game; it moves only when the test moves it, so a restart is not
    /// paid offline earnings for the moment it took.
    /// </summary>
    public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The save store; it survives <see cref="Restart"/>.</summary>
    public IPreferenceStore Store { get; private set; }

    public SceneObject LaunchObject { get; private set; } = null!;

    /// <summary>The start-up is over: main state entered and per-frame game logic running.</summary>
    public bool InMain => GameStateMgr.Instance.curState == GameState.Main && BattleMgr.Instance.state == BattleState.Game;

    /// <summary>Starts the game; by default it runs the start-up through to the main state.</summary>
    public static HeadlessGame Start(
        IPreferenceStore? store = null,
        bool sqlite = false,
        string ads = AdManager.ADS_INSTANT,
        int seed = 1,
        bool toMain = true)
    {
        var game = new HeadlessGame(store, sqlite, ads, seed);
        game.Boot(toMain);
        return game;
    }

    /// <summary>A new process over the same store: every singleton dropped, a fresh runtime, start-up again.</summary>
    public void Restart(bool toMain = true) => Boot(toMain);

    /// <summary>A new process over the SQLite file: the store is closed and reopened, as after a real exit.</summary>
    public void RestartFromDisk(bool toMain = true)
    {
        Store.Dispose();
        Store = new SqlitePreferenceStore(DataDirectory);
        Boot(toMain);
    }

    public void Frame(float deltaTime = FrameTime) => Host.Step(deltaTime);

    public void Frames(int count, float deltaTime = FrameTime)
    {
        for (var i = 0; i < count; i++)
            Frame(deltaTime);
    }

    /// <summary>Steps whole frames until at least this much game time has passed.</summary>
    public void RunSeconds(float seconds, float deltaTime = FrameTime)
    {
        var frames = (int)MathF.Ceiling(seconds / deltaTime - 1e-4f);
        Frames(frames, deltaTime);
    }

    /// <summary>Steps frames until the main state is entered; fails when start-up stalls.</summary>
    public void RunToMain(float deltaTime = FrameTime)
    {
        for (var i = 0; i < StartupFrameLimit && !InMain; i++)
            Frame(deltaTime);
        if (!InMain)
            throw new InvalidOperationException("Start-up did not reach the main state. Errors:\n" + string.Join("\n", LogSink.Errors));
    }

    public void LoseFocus() => Host.SendFocus(false);

    public void GainFocus() => Host.SendFocus(true);

    public void Quit() => Host.SendQuit();

    public void Dispose()
    {
        Host.Dispose();
        GameReset.All();
        Runtime.Reset();
        Log.Sink = _previousSink;
        Store.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere only leaves a temp folder behind.
        }
    }

    private void Boot(bool toMain)
    {
        Host?.Dispose();
        GameReset.All();
        Host = new HeadlessHost(preferences: Store, random: new SeededRandom(_seed));
        Runtime.Current.Clock.WallClock = () => UtcNow;
        LaunchObject = GameStart.CreateStartScene(new GameOptions(DataDirectory, _ads));
        if (toMain)
            RunToMain();
    }
}
