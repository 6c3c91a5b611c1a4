using System.Numerics;
using System.Text.RegularExpressions;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Audio;

/// <summary>
/// The first minute of a new game captured as the desktop's --audio-out captures it (the mixer pulled by the game
/// clock into a .wav), then checked in code. The script does what a player would: real clicks (the god, the collect
/// button), real game operations where a model announces the moment (unlock, upgrade, research, hire, prestige), and
/// the factory living on its own (workers born, coins landing, the god throwing). Direct calls to the sound manager
/// stand in for the windows still to come (the wheel) and for moments a first minute does not reach on its own.
/// </summary>
public sealed class FirstMinuteAudioTests
{
    private const int Frames = 3600;
    private const float FrameTime = HeadlessGame.FrameTime;

    [Fact]
    public void The_first_minute_is_heard_never_clips_and_has_energy_where_each_effect_fired()
    {
        using var game = HeadlessGame.Start(toMain: false);
        var wav = Path.Combine(game.DataDirectory, "first-minute.wav");
        var (script, clicks, expected) = Script();
        var standIns = new Queue<string>(StandIns);
        var nextStandIn = At(30);
        using (var pump = new ClockAudioPump(Runtime.Current.Audio, wav))
        {
            for (var frame = 1; frame <= Frames; frame++)
            {
                // A stand-in plays where the living factory has been quiet for a second and a half, so its onset shows.
                if (frame >= nextStandIn && standIns.Count > 0 && QuietSince(game, frame - 90))
                {
                    var name = standIns.Dequeue();
                    script[frame] = () => SoundMgr.Instance.PlaySound(name);
                    expected.Add((name, frame));
                    nextStandIn = frame + 60;
                }
                // A click presses before one frame and releases before the next, so the pump mixes every frame.
                var input = Runtime.Current.Input;
                if (clicks.TryGetValue(frame, out var target))
                {
                    input.MousePosition = target();
                    input.PressMouseButton(0);
                }
                else if (clicks.ContainsKey(frame - 1))
                    input.ReleaseMouseButton(0);
                game.Frame();
                if (script.TryGetValue(frame, out var action))
                    action();
                pump.Advance(Runtime.Current.Clock);
            }
        }

        Assert.Empty(standIns);
        var file = WavFile.Read(wav);
        Assert.Equal(44100, file.SampleRate);
        Assert.Equal(60 * 44100, file.Samples.Length);

        // The music runs under everything: no second of the minute is silent.
        for (var second = 1; second < 60; second++)
            Assert.True(file.Rms(second * 44100, 44100) > 0.005, $"second {second} is silent");
        // Well clear of full scale: the limiter never had to bend anything.
        Assert.True(file.Samples.Max(s => Math.Abs((int)s)) < 0.7 * short.MaxValue, "the mix comes near clipping");

        var fired = game.LogSink.Lines
            .Select(line => Regex.Match(line, @"^PlaySound (\w+) frame (\d+)$"))
            .Where(m => m.Success)
            .Select(m => (Name: m.Groups[1].Value, Frame: int.Parse(m.Groups[2].Value)))
            .ToList();
        // Every scripted moment sounded at its frame; the living factory adds its own sounds around them.
        Assert.All(expected, moment => Assert.Contains(moment, fired));
        // Thirty workers' coins landing near at once are never thirty clinks: one a cool-down at the most.
        var lands = fired.Where(f => f.Name == SoundNames.CoinLand).Select(f => f.Frame).ToList();
        Assert.NotEmpty(lands);
        Assert.All(lands.Zip(lands.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 6, $"clinks at {pair}"));
        // What is not the music is the effects: the loop started at the first sample and is the same every time round.
        var effects = EffectsOnly(file, SoundLibrary.Find(SoundNames.Music)!);
        foreach (var (name, frame) in expected)
        {
            // The frame's own samples start where the frame before it ended.
            var start = (int)Math.Floor((frame - 1) * (double)FrameTime * 44100);
            var before = effects.Rms(start - 4410, 4410);
            var after = effects.Rms(start, 11025);
            Assert.True(after > 0.01 && after > 5 * before, $"{name} at frame {frame}: {after:F4} after, {before:F4} before");
        }
    }

    private static WavFile EffectsOnly(WavFile capture, AudioClip music)
    {
        var musicSamples = music.ToSamples();
        var rest = new short[capture.Samples.Length];
        for (var i = 0; i < rest.Length; i++)
            rest[i] = (short)(capture.Samples[i] - Math.Round(musicSamples[i % musicSamples.Length] * short.MaxValue));
        return capture with { Samples = rest };
    }

    /// <summary>
    /// What happens at which frame, the clicks by the frame they press (they sound at the release, a frame later),
    /// and the sound each moment must make. The start-up reaches the main state within the first second.
    /// </summary>
    private static (Dictionary<int, Action> Script, Dictionary<int, Func<Vector2>> Clicks, List<(string, int)> Expected) Script()
    {
        static FloorInfo Floor(int id) => FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(id)!;
        static Func<Vector2> Ui(string path) => () => ClickTargets.UiPoint(Runtime.Current, path);
        var script = new Dictionary<int, Action>
        {
            [At(2)] = () => Assert.True(Floor(1).TryUnlock(false, false)),
            [At(5)] = () =>
            {
                CurrencyMgr.Instance.AddCoin(1e6);
                Assert.True(Floor(1).TryUpgrade());
            },
            [At(12)] = () => UpgradeMgr.Instance.GetTypeList(UpgradeType.Common)[0].Upgrade(true),
            [At(14)] = () => CEOMgr.Instance.RandomHire(true),
            [At(16) - 1] = () => FactoryMgr.Instance.GetCurrentFactory()!.Coin = 25_000,
            [At(20)] = () => Floor(1).PrestigeUpgrade(),
            [At(22)] = () => SceneToast.Show("Not much cash"),
            [At(24)] = () => MsgTipWindow.ShowTip("Get {0} Cash!", "5"),
        };
        var clicks = new Dictionary<int, Func<Vector2>>
        {
            [At(10)] = Ui("UIRoot/Tips/Win_TopDataWindow/Root/up/btnSetting"),
            [At(16)] = Ui("UIRoot/Normal/Win_MainWindow/Root/Bottom/btnCollect"),
            [At(13)] = Ui("UIRoot/Modal/Win_SettingWindow/Root/BG/btnClose"),
            [At(26)] = GodOnScreen,
        };
        var expected = new List<(string, int)>
        {
            (SoundNames.FloorUnlock, At(2)), (SoundNames.FloorUpgrade, At(5)),
            (SoundNames.ButtonClick, At(10) + 1), (SoundNames.WindowOpen, At(10) + 1),
            (SoundNames.ResearchBought, At(12)), (SoundNames.CeoHired, At(14)),
            (SoundNames.CoinsCollected[1], At(16) + 1), (SoundNames.WindowClose, At(13) + 1),
            (SoundNames.Prestige, At(20)), (SoundNames.NotEnough, At(22)), (SoundNames.Toast, At(24)),
            (SoundNames.GodTap, At(26) + 1),
        };
        return (script, clicks, expected);
    }

    // Moments a first minute does not reach at a known frame by itself, played directly as the views would.
    private static readonly string[] StandIns =
    [
        SoundNames.MudThrow, SoundNames.MudSplash, SoundNames.WorkerBirth, SoundNames.HammerBlow, SoundNames.TreeFall,
        SoundNames.FishSplash, SoundNames.EggLaid, SoundNames.WheelTick, SoundNames.WheelPrize,
    ];

    private static bool QuietSince(HeadlessGame game, int frame) =>
        !game.LogSink.Lines.Any(line => Regex.Match(line, @"^PlaySound \w+ frame (\d+)$") is { Success: true } m && int.Parse(m.Groups[1].Value) >= frame);

    /// <summary>The god's figure where the camera shows it, through its collider as a player's tap finds it.</summary>
    private static Vector2 GodOnScreen()
    {
        var god = FactoryViewMgr.Instance.CurrentFactoryView!.GodView.ItemGO;
        var collider = god.GetComponent<SphereCollider>()!;
        var point = CameraViewMgr.Instance.MainCamera!.WorldToScreenPoint(god.Transform.TransformPoint(collider.Center));
        return new Vector2(point.X, point.Y);
    }

    private static int At(float seconds) => (int)MathF.Round(seconds / FrameTime);
}
