/*
 * Drives a headless game to one named moment at a time and checks the log for the matching sound
 * with that moment's frame number. Show does the driving and returns the frame, which the theory
 * puts into the expected log line. Sounds reach the log because capturing is switched on before
 * anything is triggered. A second test checks that the toast and the main window stay free of
 * window sounds. UnlockFirstFloor and RunUntil come from the shared LifeScene helpers.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;
using static Mudworks.Tests.Scene.Life.LifeScene;

namespace Mudworks.Tests.Audio;

/// <summary>The real events play their sound in the very frame the player sees them, through clicks and the living scene.</summary>
public sealed class EventSoundsTests
{
    private const string Gear = "UIRoot/Tips/Win_TopDataWindow/Root/up/btnSetting";

    public static TheoryData<string, string> Events => new()
    {
        { "a button pressed", SoundNames.ButtonClick },
        { "a window opened", SoundNames.WindowOpen },
        { "a window closed", SoundNames.WindowClose },
        { "a toast", SoundNames.Toast },
        { "a refusal", SoundNames.NotEnough },
        { "the god tapped", SoundNames.GodTap },
        { "coins collected", SoundNames.CoinsCollected[1] },
        { "a coin landed", SoundNames.CoinLand },
        { "a mud ball thrown", SoundNames.MudThrow },
        { "a worker born", SoundNames.WorkerBirth },
        { "a tree falling", SoundNames.TreeFall },
        { "a worker died", SoundNames.WorkerDeath },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_sounds_in_the_frame_it_shows(string moment, string sound)
    {
        using var game = HeadlessGame.Start();
        // As under --audio-out: every sound played is logged with its frame.
        Runtime.Current.Audio.IsCaptured = true;

        var frame = Show(game, moment);

        // The frame is part of the line, so the right sound one frame early or late fails.
        Assert.Contains($"PlaySound {sound} frame {frame}", game.LogSink.Lines);
    }

    [Fact]
    public void The_toast_and_the_main_screen_open_without_the_window_sound()
    {
        using var game = HeadlessGame.Start();
        Runtime.Current.Audio.IsCaptured = true;
        WindowMgr.Instance.CloseWindow<MainWindow>();
        WindowMgr.Instance.OpenWindow<MainWindow>();
        MsgTipWindow.ShowTip("Get {0} Cash!", "5");
        game.RunSeconds(2.5f);

        // Matching on the prefix covers the closing of the main window as well as the two
        // openings.
        Assert.DoesNotContain(game.LogSink.Lines, line => line.StartsWith("PlaySound window_", StringComparison.Ordinal));
    }

    /// <summary>Makes the moment happen as a player or the game does, and returns the frame it shows in.</summary>
    private static int Show(HeadlessGame game, string moment)
    {
        switch (moment)
        {
            // One click on the gear serves both rows: the press and the window it opens must sound
            // in the same frame.
            case "a button pressed":
            case "a window opened":
                game.Host.Click(Gear);
                return Time.FrameCount;
            case "a window closed":
                game.Host.Click(Gear);
                // Gives the settings window half a second after opening before its close button is
                // clicked.
                game.RunSeconds(0.5f);
                game.Host.Click("UIRoot/Modal/Win_SettingWindow/Root/BG/btnClose");
                return Time.FrameCount;
            case "a toast":
                MsgTipWindow.ShowTip("Get {0} Cash!", "5");
                return Time.FrameCount;
            case "a refusal":
                SceneToast.Show("Not much cash");
                return Time.FrameCount;
            case "the god tapped":
                var collider = View.GodView.ItemGO.GetComponent<SphereCollider>()!;
                // The tap goes to the collider's centre projected through the camera, so it
                // follows the god wherever the view puts him.
                var god = CameraViewMgr.Instance.MainCamera!.WorldToScreenPoint(View.GodView.ItemGO.Transform.TransformPoint(collider.Center));
                game.Host.Tap(god.X, god.Y);
                return Time.FrameCount;
            case "coins collected":
                UnlockFirstFloor(game);
                // 25,000 lies between a thousand and a million, which picks cascade 1, the one the
                // table expects.
                View.FactoryInfo.Coin = 25_000;
                game.Frame();
                game.Host.Click("UIRoot/Normal/Win_MainWindow/Root/Bottom/btnCollect");
                return Time.FrameCount;
            case "a coin landed":
                View.GoldCtrl.PutGold(View.GoldCtrl.Points[0]);
                var dropped = Time.FrameCount;
                // The 0.6 s drop: the clink is where it ends, not where it starts.
                RunUntil(game, () => game.LogSink.Lines.Any(l => l.StartsWith("PlaySound coin_land", StringComparison.Ordinal)), 1f, "the clink");
                // 0.6 seconds at 60 frames a second is 36 frames; one more is allowed for the
                // frame on which the drop completes.
                Assert.InRange(Time.FrameCount - dropped, 36, 37);
                return Time.FrameCount;
        }
        // The moments left over all need a living worker, so they share this set-up and part ways
        // below.
        var floor = UnlockFirstFloor(game).FloorInfo!;
        // Set before the first worker appears, so that its death comes within the 120 seconds
        // allowed further down.
        View.FactoryInfo.SetHumanLifespan(1);
        RunUntil(game, () => floor.WorkerInfoList.Count == 1, 10f, "the first worker");
        // The throw is expected in the same frame in which the first worker joins the floor's
        // list.
        if (moment == "a mud ball thrown")
            return Time.FrameCount;
        var worker = floor.WorkerInfoList[0];
        // Each condition is polled as the game runs, so the frame returned is the one where it was
        // first seen to hold. The last arm takes the worker's death and would also take any moment
        // not named above.
        Func<bool> shows = moment switch
        {
            "a worker born" => () => worker.WorkerState == WorkerState.BirthShow,
            "a tree falling" => () => worker.WorkingPercent >= 0.9f,
            _ => () => worker.WorkerState == WorkerState.Die,
        };
        RunUntil(game, shows, 120f, moment);
        return Time.FrameCount;
    }
}
