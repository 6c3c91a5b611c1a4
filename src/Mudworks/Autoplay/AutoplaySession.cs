using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The real game without a window, played by the <see cref="AutoPlayer"/> on a manual clock at any speed: every
/// step advances the frame clock and the game's wall clock together, so a simulated day is a day to the game.
/// The idle strategy closes the game as a player closes the window (stamp and save) and starts it again on the
/// same save after its time away.
/// </summary>
public sealed class AutoplaySession : IDisposable
{
    /// <summary>Steps the start-up may take to reach the main state.</summary>
    public const int STARTUP_STEP_LIMIT = 200;

    private readonly AutoplaySettings _settings;
    private readonly bool _ownsStore;
    private IPreferenceStore _store;
    private double _sessionStart;

    public AutoplaySession(AutoplaySettings settings)
    {
        _settings = settings;
        _ownsStore = settings.Store == null;
        _store = settings.Store ?? new SqlitePreferenceStore(settings.DataDirectory);
        UtcNow = settings.StartUtc;
        Timeline = new AutoplayTimeline();
        Player = new AutoPlayer(settings.Strategy, Timeline);
        Boot();
    }

    public AutoPlayer Player { get; }

    public AutoplayTimeline Timeline { get; }

    /// <summary>The game's wall clock: the start plus every step and every time away.</summary>
    public DateTime UtcNow { get; private set; }

    /// <summary>Game seconds since the start, away time included.</summary>
    public double Elapsed => (UtcNow - _settings.StartUtc).TotalSeconds;

    /// <summary>Times the idle strategy closed and reopened the game.</summary>
    public int Restarts { get; private set; }

    public Runtime Runtime { get; private set; } = null!;

    public float StepSeconds => _settings.StepSeconds;

    /// <summary>Plays until this many more game seconds have passed; <paramref name="hourDone"/> runs after each game hour.</summary>
    public void Run(double seconds, Action<int>? hourDone = null)
    {
        var end = Elapsed + seconds;
        var nextHour = (Math.Floor(Elapsed / 3600) + 1) * 3600;
        var playSeconds = _settings.IdlePlayMinutes * 60;
        while (Elapsed < end)
        {
            if (_settings.Strategy == AutoplayStrategy.Idle && Elapsed - _sessionStart >= playSeconds)
                Away(Math.Min(_settings.IdleAwayMinutes * 60, end - Elapsed));
            else
                Step();
            for (; Elapsed >= nextHour; nextHour += 3600)
                hourDone?.Invoke((int)(nextHour / 3600));
        }
    }

    private void Step()
    {
        UtcNow = UtcNow.AddSeconds(_settings.StepSeconds);
        Runtime.Tick(_settings.StepSeconds);
    }

    /// <summary>Closes the game as a player would, lets the time pass, and starts it again on the same save.</summary>
    private void Away(double seconds)
    {
        Runtime.SendQuit();
        if (_ownsStore)
        {
            _store.Dispose();
            _store = new SqlitePreferenceStore(_settings.DataDirectory);
        }
        UtcNow = UtcNow.AddSeconds(seconds);
        Restarts++;
        Boot();
    }

    private void Boot()
    {
        GameReset.All();
        Runtime = Runtime.Reset(_store, new SeededRandom(_settings.Seed + Restarts));
        Runtime.Screen.Width = _settings.Width;
        Runtime.Screen.Height = _settings.Height;
        Runtime.Clock.WallClock = () => UtcNow;
        _settings.PrepareRuntime?.Invoke(Runtime);
        GameStart.CreateStartScene(new GameOptions(_settings.DataDirectory, _settings.Ads));
        Player.Attach(Runtime);
        _sessionStart = Elapsed;
        for (var i = 0; i < STARTUP_STEP_LIMIT && GameStateMgr.Instance.curState != GameState.Main; i++)
            Step();
        if (GameStateMgr.Instance.curState != GameState.Main)
            throw new AutoplayStoppedException("Autoplay stopped: the game did not reach its main state after " + STARTUP_STEP_LIMIT + " steps.");
    }

    /// <summary>Closes the game as on a window close (stamp and save).</summary>
    public void Quit() => Runtime.SendQuit();

    public void Dispose()
    {
        Runtime.InputHook = null;
        GameReset.All();
        Runtime.Reset();
        if (_ownsStore)
            _store.Dispose();
    }
}
