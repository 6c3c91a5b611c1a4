/*
 * Plays key presses, pointer moves and clicks into a game started over a SQLite save and checks
 * which windows react. The shared helper opens the settings through the gear in the top bar. Two
 * tests also quit and restart from disk, to show what the save file keeps and what a new game
 * leaves behind. SqliteCopy lets one of them look inside the save that was moved away.
 */
using Mudworks.Engine;
using Mudworks.Tests.Economy;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Windows;

/// <summary>Keys, the borrowed close button and the settings, driven by clicks and key presses through the real start-up.</summary>
public sealed class DesktopControlsTests : IDisposable
{
    private const string Bar = "UIRoot/Tips/Win_TopDataWindow/Root/up/";
    private const string Settings = "UIRoot/Modal/Win_SettingWindow/Root/";

    /// <summary>
    /// SQLite is used because RestartFromDisk reopens the file in the data directory; a memory
    /// store would leave nothing there to read.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start(sqlite: true);

    public void Dispose() => _game.Dispose();

    private static List<string> Open => WindowMgr.Instance.openList;

    private void OpenSettings()
    {
        _game.Host.Click(Bar + "btnSetting");
        // Runs 18 frames of 1/60 second so the window can finish opening before the test goes on.
        _game.RunSeconds(0.3f);
        Assert.True(SettingWindow.Instance!.hasOpen);
    }

    [Fact]
    public void Esc_closes_the_window_on_top_and_does_nothing_on_the_bare_main_screen()
    {
        _game.Host.Key(Key.Escape);
        Assert.Equal(new[] { "MainWindow", "TopDataWindow" }, Open);

        OpenSettings();
        // The toast is opened after the settings, so Esc has to pass over the newest window to
        // reach the one below.
        MsgTipWindow.ShowTip("Not much cash");
        _game.Host.Key(Key.Escape);

        Assert.False(SettingWindow.Instance!.hasOpen);
        Assert.True(MsgTipWindow.Instance!.hasOpen, "the toast ignores Esc");
    }

    [Fact]
    public void The_bar_close_button_closes_the_named_window_and_Esc_presses_it_for_that_window()
    {
        _game.Host.Click(Bar + "btnSetting");
        var bar = TopDataWindow.Instance!;
        // The handler is invoked directly, so the result does not depend on the button being
        // visible or under the pointer.
        bar.btnClose!.OnClick.Invoke();
        Assert.True(SettingWindow.Instance!.hasOpen, "no name set: nothing");

        // The message gives the bar the name of the window its button should close. Once used, the
        // button hides again.
        Send.SendMsg(SendType.ShowTopClose, nameof(SettingWindow));
        _game.Host.Click(Bar + "btnClose");

        Assert.False(SettingWindow.Instance.hasOpen);
        Assert.False(bar.btnClose.SceneObject.ActiveSelf);

        // A window without a close button of its own (as the shop) is closed by Esc through the bar's button.
        WindowMgr.Instance.OpenWindow<GameOverWindow>();
        // No name has been sent for this window yet, so Esc leaves it open; after the message
        // below the same key closes it.
        _game.Host.Key(Key.Escape);
        Assert.True(GameOverWindow.Instance!.hasOpen);
        Send.SendMsg(SendType.ShowTopClose, nameof(GameOverWindow));
        _game.Host.Key(Key.Escape);
        Assert.False(GameOverWindow.Instance.hasOpen);
        Assert.False(bar.btnClose.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Enter_presses_the_only_main_button_and_the_new_game_keeps_the_old_save_aside()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        // Set after the unlock, so the saved amount is exactly 4321 whatever the unlock does to
        // the balance.
        CurrencyMgr.Instance.Gold = 4321;
        OpenSettings();
        _game.Host.Key(Key.Enter);
        Assert.False(Runtime.Current.QuitRequested, "no main button while the confirmation is hidden");
        _game.Host.Click(Settings + "BG/btnNewGame");
        // Esc takes back one layer at a time: the confirmation goes and the settings stay, so it
        // must be opened again before Enter can confirm.
        _game.Host.Key(Key.Escape);
        Assert.True(SettingWindow.Instance!.hasOpen, "Esc cancels the confirmation first");
        Assert.False(SettingWindow.Instance.confirm!.ActiveSelf);
        _game.Host.Click(Settings + "BG/btnNewGame");

        _game.Host.Key(Key.Enter);

        Assert.True(Runtime.Current.QuitRequested);
        Assert.True(NewGameRequest.Take());
        // What the program does once its loop ends: quit, move the save aside as --reset does, start again.
        _game.Quit();
        // The store is closed first because an open database file may not be movable.
        // RestartFromDisk disposes the same store once more, so a second Dispose has to be
        // harmless.
        _game.Store.Dispose();
        var moved = SqlitePreferenceStore.MoveAside(_game.DataDirectory, "reset");
        _game.RestartFromDisk();

        Assert.NotNull(moved);
        Assert.True(File.Exists(moved));
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.Equal(0, EconomyScope.Floor(1).Level);
        using var old = new SqliteCopy(moved!);
        Assert.Equal("4321", old.Get("Gold"));
    }

    [Fact]
    public void The_settings_switches_are_kept_in_the_save()
    {
        OpenSettings();
        // One click per switch, so the values checked below rely on analytics starting on and full
        // screen starting off.
        _game.Host.Click(Settings + "BG/UiScale/btn125");
        _game.Host.Click(Settings + "BG/Analytics/btnToggle");
        _game.Host.Click(Settings + "BG/FullScreen/btnToggle");

        Assert.True(Runtime.Current.Screen.FullScreen);
        Assert.Equal("On", SettingWindow.Instance!.txtFullScreen!.Text);
        Assert.Equal("Off", SettingWindow.Instance.txtAnalytics!.Text);
        _game.Quit();
        _game.RestartFromDisk();
        // Looked up again through Instance, because the restart dropped the objects of the
        // previous process.
        Assert.Equal(125, UIRootTwoD.Instance!.SceneObject.GetComponent<UiScaleFit>()!.ScalePercent);
        Assert.False(AdManager.Instance.AnalyticsEnabled);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_does_nothing_and_hover_lights_it()
    {
        var gear = TopDataWindow.Instance!.btnSetting!;
        var at = _game.Host.ScreenPointOf(gear.SceneObject);
        _game.Host.PointerMove(at.X, at.Y);
        // Hover is given one frame to show in the tint.
        _game.Frame();
        Assert.Equal(gear.HighlightedColor, gear.SceneObject.GetComponent<Image>()!.Tint);

        _game.Host.PointerDown(at.X, at.Y);
        // The pointer leaves the gear while held down, so press and release fall on different
        // places and must not count as a click.
        _game.Host.PointerMove(at.X, at.Y - 300f);
        _game.Host.PointerUp(at.X, at.Y - 300f);

        Assert.False(SettingWindow.Instance!.hasOpen);
    }

    /// <summary>Reads one value of a moved-aside save with a store of its own.</summary>
    private sealed class SqliteCopy : IDisposable
    {
        private readonly string _directory = Path.Combine(Path.GetTempPath(), "mudworks-copy-" + Guid.NewGuid().ToString("N"));
        private readonly SqlitePreferenceStore _store;

        public SqliteCopy(string path)
        {
            Directory.CreateDirectory(_directory);
            // The store opens a fixed file name inside a directory, so the moved save is copied
            // under that name into a folder of its own. The moved file itself is not opened.
            File.Copy(path, Path.Combine(_directory, SqlitePreferenceStore.FileName));
            _store = new SqlitePreferenceStore(_directory);
        }

        public string Get(string key) => _store.GetString(key, "");

        public void Dispose()
        {
            // Closed before the folder is deleted, since an open file can block the deletion.
            _store.Dispose();
            Directory.Delete(_directory, recursive: true);
        }
    }
}
