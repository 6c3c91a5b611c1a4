using System.Text.RegularExpressions;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Audio;

/// <summary>
/// The first minute of a new game captured as the desktop's --audio-out captures it (the mixer pulled by the game
/// clock into a .wav), then checked in code. The scene and windows that will play most sounds are not built yet,
/// so the script below does what a player would: real game operations where a model announces the moment
/// (unlock, upgrade, research, hire, prestige, collect), and direct calls to the sound manager standing in for the
/// views and windows that will make them.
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
        var script = Script();
        using (var pump = new ClockAudioPump(Runtime.Current.Audio, wav))
        {
            for (var frame = 1; frame <= Frames; frame++)
            {
                game.Frame();
                if (script.TryGetValue(frame, out var action))
                    action();
                pump.Advance(Runtime.Current.Clock);
            }
        }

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
        Assert.Equal(ExpectedSounds, fired.Select(f => f.Name));
        // What is not the music is the effects: the loop started at the first sample and is the same every time round.
        var effects = EffectsOnly(file, SoundLibrary.Find(SoundNames.Music)!);
        foreach (var (name, frame) in fired)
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
        var rest = new short[capture.Samples.Length];
        for (var i = 0; i < rest.Length; i++)
            rest[i] = (short)(capture.Samples[i] - Math.Round(music.Samples[i % music.Samples.Length] * short.MaxValue));
        return capture with { Samples = rest };
    }

    private static readonly string[] ExpectedSounds =
    [
        SoundNames.ButtonClick, SoundNames.FloorUnlock, SoundNames.ButtonClick, SoundNames.FloorUpgrade,
        SoundNames.CoinLand, SoundNames.WindowOpen, SoundNames.ResearchBought, SoundNames.CeoHired,
        SoundNames.CoinsCollected[1], SoundNames.WindowClose, SoundNames.Prestige, SoundNames.NotEnough,
        SoundNames.Toast, SoundNames.GodTap, SoundNames.MudThrow, SoundNames.MudSplash, SoundNames.WorkerBirth,
        SoundNames.HammerBlow, SoundNames.TreeFall, SoundNames.FishSplash, SoundNames.EggLaid, SoundNames.WheelTick,
        SoundNames.WheelPrize,
    ];

    /// <summary>What happens at which frame; the start-up reaches the main state within the first second.</summary>
    private static Dictionary<int, Action> Script()
    {
        static void Play(string name) => SoundMgr.Instance.PlaySound(name);
        static FloorInfo Floor(int id) => FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(id)!;
        var script = new Dictionary<int, Action>
        {
            [At(2)] = () =>
            {
                Play(SoundNames.ButtonClick);
                Assert.True(Floor(1).TryUnlock(false, false));
            },
            [At(5)] = () =>
            {
                CurrencyMgr.Instance.AddCoin(1e6);
                Play(SoundNames.ButtonClick);
                Assert.True(Floor(1).TryUpgrade());
            },
            // Thirty workers' coins landing at once are one clink, not thirty.
            [At(8)] = () =>
            {
                for (var i = 0; i < 30; i++)
                    Play(SoundNames.CoinLand);
            },
            [At(10)] = () => Play(SoundNames.WindowOpen),
            [At(12)] = () => UpgradeMgr.Instance.GetTypeList(UpgradeType.Common)[0].Upgrade(true),
            [At(14)] = () => CEOMgr.Instance.RandomHire(true),
            [At(16)] = () =>
            {
                var factory = FactoryMgr.Instance.GetCurrentFactory()!;
                factory.Coin = 25_000;
                var amount = factory.Coin;
                factory.CollectCoin();
                Play(SoundNames.CoinsCollectedFor(amount));
            },
            [At(18)] = () => Play(SoundNames.WindowClose),
            [At(20)] = () => Floor(1).PrestigeUpgrade(),
        };
        string[] views =
        [
            SoundNames.NotEnough, SoundNames.Toast, SoundNames.GodTap, SoundNames.MudThrow, SoundNames.MudSplash,
            SoundNames.WorkerBirth, SoundNames.HammerBlow, SoundNames.TreeFall, SoundNames.FishSplash,
            SoundNames.EggLaid, SoundNames.WheelTick, SoundNames.WheelPrize,
        ];
        for (var i = 0; i < views.Length; i++)
        {
            var name = views[i];
            script[At(24 + 3 * i)] = () => Play(name);
        }
        return script;
    }

    private static int At(float seconds) => (int)MathF.Round(seconds / FrameTime);
}
