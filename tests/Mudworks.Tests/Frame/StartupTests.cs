/*
 * Runs the whole game headless, from creating the launch object through table loading to the main
 * state, then through autosave, focus loss, quitting and restart. HeadlessGame.Start goes on to
 * main unless told toMain: false, which lets a test step through the loading frames itself. The
 * results are read from the log lines, the open window list, the saved values and the SaveGame
 * messages. Tests that watch saves register their handler after the start, so they see only what
 * is sent from then on.
 */
using System.Globalization;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class StartupTests
{
    [Fact]
    public void Creating_launch_logs_the_banners_and_sets_up_its_object()
    {
        using var game = HeadlessGame.Start(toMain: false);

        // Take(3) pins the banners as the very first lines and their order, and leaves later lines
        // free.
        Assert.Equal(
            new[] { " Launch Awake Begin......", " BrackleFrameWork Version:0.1.5", " Factory Version:1.1.2" },
            game.LogSink.Lines.Take(3));
        Assert.Equal("en-US", CultureInfo.CurrentCulture.Name);
        Assert.Equal("en-US", CultureInfo.DefaultThreadCurrentUICulture?.Name);
        Assert.NotNull(game.LaunchObject.GetComponent<CoDelegator>());
        Assert.NotNull(game.LaunchObject.GetComponent<SoundMgr>());
        Assert.Same(game.LaunchObject.GetComponent<CoDelegator>(), CoDelegator.Instance);
        Assert.Equal(-1, Screen.SleepTimeout);
        Assert.True(game.LaunchObject.DontDestroyOnLoad);
        // No frame has run yet, so no state has been entered.
        Assert.Equal(GameState.None, GameStateMgr.Instance.curState);
    }

    [Fact]
    public void Tables_load_one_per_frame_in_the_loading_state_then_main_is_entered()
    {
        using var game = HeadlessGame.Start(toMain: false);

        // After frame n exactly n tables have been logged, and the battle still waits.
        for (var frame = 1; frame <= 3; frame++)
        {
            game.Frame();
            Assert.Equal(frame, TableLines(game));
            Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);
            Assert.Equal(BattleState.Wait, BattleMgr.Instance.state);
        }

        game.RunToMain();

        Assert.Equal(RefDataMgr.TableCount, TableLines(game));
        // A table that logs no rows fails here. Matching from "cnt:" on keeps a count such as 10
        // from being taken for 0.
        Assert.DoesNotContain(game.LogSink.Lines, l => l.StartsWith("LoadTable:<") && l.EndsWith("cnt:0"));
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.preState);
        Assert.False(LoadingWindow.Instance!.hasOpen);
        Assert.True(MainWindow.Instance!.hasOpen);
        Assert.NotNull(Runtime.Current.Scene.Find("Pool"));
    }

    [Fact]
    public void Each_state_opens_its_windows_main_before_the_currency_bar()
    {
        using var game = HeadlessGame.Start(toMain: false);
        game.Frame();
        // The list is compared in order, so it checks the opening sequence as well as which
        // windows are open.
        Assert.Equal(new[] { "LoadingWindow" }, WindowMgr.Instance.openList);

        game.RunToMain();

        Assert.Equal(new[] { "MainWindow", "TopDataWindow" }, WindowMgr.Instance.openList);
        Assert.Empty(game.LogSink.Errors);
    }

    /// <summary>
    /// Receivers are listed in the order they register. Moving a manager to another start-up step,
    /// or adding a handler for one of these messages, changes the expected array.
    /// </summary>
    public static TheoryData<SendType, Type[]> RegistrationOrders => new()
    {
        { SendType.SaveGame, new[] { typeof(AchievementMgr), typeof(BoostMgr), typeof(FactoryMgr) } },
        { SendType.MissionValueAdd, new[] { typeof(MissionMgr) } },
        // CEOs start (step 7) long before the factories (step 15); the sound cue listens from the first frame and the
        // main screen's CEO strip once it opens.
        { SendType.CEOUpgrade, new[] { typeof(SoundCues), typeof(CEOMgr), typeof(FactoryMgr), typeof(CEOPanelProxy) } },
        { SendType.OfflineTimeGain, new[] { typeof(FactoryMgr) } },
        { SendType.HideFlyReward, new[] { typeof(BoostMgr) } },
    };

    [Theory]
    [MemberData(nameof(RegistrationOrders))]
    public void Handlers_are_registered_in_the_start_up_order(SendType type, Type[] receivers)
    {
        using var game = HeadlessGame.Start();

        // Target is the object a handler is bound to; a handler made from a static method has none
        // and would show up as null.
        var targets = Send.Instance.CallbacksOf(type).Select(c => c.Target?.GetType());

        Assert.Equal(receivers, targets);
    }

    // The economy starts with the main state, so nothing earns while tables load: no minute is counted and nothing
    // saved until the first frame of game logic.
    [Fact]
    public void Minutes_and_autosaves_start_with_the_first_frame_after_main()
    {
        var store = new MemoryPreferenceStore();
        // A saved floor level gives the run an income. Without income no minute is counted, and
        // the zero checked after loading would prove nothing.
        store.SetInt(FloorInfo.SaveKey(FloorInfo.FLOOR_LEVEL, 1, 1), 1);
        using var game = HeadlessGame.Start(store, toMain: false);
        var saves = CountSaves();
        // Every frame is longer than a minute and than the autosave interval.
        var longFrame = 61f;

        var frames = 0;
        // The frame limit ends the loop if main is never reached, so the test fails on the next
        // assert instead of hanging.
        while (!game.InMain && frames < HeadlessGame.StartupFrameLimit)
        {
            game.Frame(longFrame);
            frames++;
        }
        Assert.True(game.InMain);
        // One table loads per frame, so loading took many frames of 61 s. Had time counted during
        // them, both a minute and a save would be there by now.
        Assert.True(frames > RefDataMgr.TableCount);
        Assert.Equal(0, LocalSave.GetInt(TimeMgr.COUNT_MINUTE_KEY, 0));
        Assert.Empty(saves);

        game.Frame(longFrame);
        Assert.Equal(1, LocalSave.GetInt(TimeMgr.COUNT_MINUTE_KEY, 0));
        Assert.Single(saves);
    }

    [Fact]
    public void Play_autosaves_every_thirty_seconds()
    {
        using var game = HeadlessGame.Start();
        var saves = CountSaves();

        // The running total is 29 s, then 30.1 s, then 60.1 s, so the saves fall between the first
        // two points and between the last two.
        game.RunSeconds(29f);
        Assert.Empty(saves);
        game.RunSeconds(1.1f);
        Assert.Single(saves);
        game.RunSeconds(30f);
        Assert.Equal(2, saves.Count);
    }

    [Fact]
    public void An_autosave_stamps_the_offline_clock_so_a_killed_run_is_not_paid_for_time_it_played()
    {
        using var game = HeadlessGame.Start();
        // The clock moves after the start, so a stamp written earlier cannot match the one
        // expected below.
        var later = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        game.UtcNow = later;
        var stampAtSave = new List<long>();
        // The stamp is read while the SaveGame message is being handled, so it passes only if the
        // new stamp is stored before this handler runs.
        Send.RegisterMsg(SendType.SaveGame, _ => stampAtSave.Add(LocalSave.GetLong(OfflineMgr.OFFLINE_DATE_KEY)));

        game.RunSeconds(30.1f);

        Assert.Equal(new[] { TimeMgr.GetTimeStamp(true) }, stampAtSave);
    }

    [Fact]
    public void Losing_focus_stamps_the_offline_clock_before_saving_and_regaining_saves_nothing()
    {
        using var game = HeadlessGame.Start();
        var away = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        game.UtcNow = away;
        var stampAtSave = new List<long>();
        Send.RegisterMsg(SendType.SaveGame, _ => stampAtSave.Add(LocalSave.GetLong(OfflineMgr.OFFLINE_DATE_KEY)));

        game.LoseFocus();
        Assert.Equal(new[] { TimeMgr.GetTimeStamp(true) }, stampAtSave);

        game.UtcNow = away.AddMinutes(5);
        game.GainFocus();
        // Still the one entry from losing focus: coming back sends no SaveGame.
        Assert.Single(stampAtSave);

        // Quitting while unfocused stamps and saves again.
        game.LoseFocus();
        game.Quit();
        Assert.Equal(3, stampAtSave.Count);
        // The first stamp is skipped because it was taken five minutes earlier; the second focus
        // loss and the quit both use the later time.
        Assert.All(stampAtSave.Skip(1), stamp => Assert.Equal(TimeMgr.GetTimeStamp(true), stamp));
    }

    [Fact]
    public void Re_entering_main_logs_and_switches_again_and_none_opens_nothing()
    {
        using var game = HeadlessGame.Start();
        game.LogSink.Clear();

        // Switching to the current state logs an error but is still carried out, which is why the
        // previous state becomes Main too.
        GameStateMgr.Instance.SwitchState(GameState.Main);
        Assert.Contains("The Same State, Please Check Code", game.LogSink.Errors);
        Assert.Equal(new[] { "MainWindow", "TopDataWindow" }, WindowMgr.Instance.openList);
        // StartBattle ran again: offline time was settled once more.
        Assert.Contains(game.LogSink.Lines, l => l.StartsWith("OffTime :", StringComparison.Ordinal));
        Assert.Equal(GameState.Main, GameStateMgr.Instance.preState);
        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);

        game.LogSink.Clear();
        GameStateMgr.Instance.SwitchState(GameState.None);
        Assert.Empty(game.LogSink.Errors);

        // An undefined value is reported by its number, whereas None above passes without an
        // error.
        GameStateMgr.Instance.SwitchState((GameState)9);
        Assert.Equal(new[] { "Undefined:9" }, game.LogSink.Errors);
    }

    [Fact]
    public void A_headless_run_over_sqlite_leaves_a_save_that_the_next_start_reads()
    {
        using var game = HeadlessGame.Start(sqlite: true);
        LocalSave.SetInt("Probe", 42);
        game.Quit();

        game.RestartFromDisk();

        Assert.True(File.Exists(Path.Combine(game.DataDirectory, SqlitePreferenceStore.FileName)));
        // The default is 0, so a value lost between the two runs would show as 0 and not 42.
        Assert.Equal(42, LocalSave.GetInt("Probe", 0));
        Assert.True(game.InMain);
    }

    /// <summary>
    /// Counts over the lines now held by the log sink, so clearing the sink restarts the count.
    /// </summary>
    private static int TableLines(HeadlessGame game) => game.LogSink.Lines.Count(l => l.StartsWith("LoadTable:<"));

    /// <summary>
    /// Returns a live list that keeps growing as later saves are sent; saves sent before the call
    /// are not in it.
    /// </summary>
    private static List<object[]> CountSaves()
    {
        var saves = new List<object[]>();
        Send.RegisterMsg(SendType.SaveGame, objs => saves.Add(objs.ToObjects()));
        return saves;
    }
}
