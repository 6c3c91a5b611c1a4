using System.Diagnostics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Every sound of the game, synthesised once per process on worker threads as soon as the game starts, then shared
/// (clips never change, so any world and any thread may read them). Resource paths "Sound/{name}" resolve to them.
/// </summary>
public static class SoundLibrary
{
    private static readonly object Gate = new();
    private static Thread? _builder;
    private static volatile Dictionary<string, AudioClip>? _clips;
    private static volatile Exception? _failure;

    /// <summary>Wall time the synthesis took, once it is done.</summary>
    public static TimeSpan SynthesisTime { get; private set; }

    public static bool IsReady => _clips != null;

    /// <summary>Why the synthesis failed, once it has; the game then runs without sound.</summary>
    public static Exception? Failure => _failure;

    /// <summary>Starts the synthesis unless it has started already.</summary>
    public static void Start()
    {
        lock (Gate)
        {
            if (_builder != null)
                return;
            _builder = new Thread(Build) { IsBackground = true, Name = "Sound synthesis" };
            _builder.Start();
        }
    }

    /// <summary>Starts the synthesis if needed and blocks until it is over.</summary>
    public static void WaitUntilReady()
    {
        Start();
        _builder!.Join();
    }

    /// <summary>The clip of a name; null while the synthesis runs, and for names the game has no sound for.</summary>
    public static AudioClip? Find(string name) => _clips is { } clips && clips.TryGetValue(name, out var clip) ? clip : null;

    /// <summary>For the asset library: answers "Sound/{name}" paths.</summary>
    public static object? Resolve(string path) =>
        path.StartsWith(LocalAssetMgr.basic_music, StringComparison.Ordinal) ? Find(path[LocalAssetMgr.basic_music.Length..]) : null;

    /// <summary>
    /// Builds every sound in parallel: the music's parts first, as they take longest, then the effects; the music is
    /// put together last.
    /// </summary>
    public static Dictionary<string, AudioClip> BuildAll()
    {
        Func<AudioClip>[] effects =
        [
            ProgressSounds.Prestige, ProgressSounds.WheelPrize, WorldSounds.TreeFall, ProgressSounds.FloorUnlock,
            () => CoinSounds.CoinsCollected(4), () => CoinSounds.CoinsCollected(3), () => CoinSounds.CoinsCollected(2),
            () => CoinSounds.CoinsCollected(1), () => CoinSounds.CoinsCollected(0), CoinSounds.CoinLand,
            ProgressSounds.AchievementClaimed, WorldSounds.GodBoostStart, ProgressSounds.CeoHired, ProgressSounds.MissionClaimed,
            ProgressSounds.ResearchBought, ProgressSounds.FloorUpgrade, ProgressSounds.WheelTick, UiSounds.ButtonClick,
            UiSounds.WindowOpen, UiSounds.WindowClose, UiSounds.Toast, UiSounds.NotEnough, WorldSounds.GodTap,
            WorldSounds.MudThrow, WorldSounds.MudSplash, WorldSounds.WorkerBirth, WorldSounds.WorkerDeath,
            WorldSounds.HammerBlow, WorldSounds.FishSplash, WorldSounds.EggLaid,
        ];
        var musicParts = new SynthBuffer[MusicLoop.PartCount];
        var clips = new AudioClip[effects.Length + 1];
        Workers.Run(musicParts.Length + effects.Length, i =>
        {
            if (i < musicParts.Length)
                musicParts[i] = MusicLoop.BuildPart(i);
            else
                clips[i - musicParts.Length] = effects[i - musicParts.Length]();
        });
        clips[^1] = MusicLoop.Assemble(musicParts);
        var byName = new Dictionary<string, AudioClip>(clips.Length, StringComparer.Ordinal);
        foreach (var clip in clips)
            byName.Add(clip.Name, clip);
        return byName;
    }

    private static void Build()
    {
        try
        {
            var watch = Stopwatch.StartNew();
            var clips = BuildAll();
            SynthesisTime = watch.Elapsed;
            _clips = clips;
        }
        catch (Exception e)
        {
            _failure = e;
        }
    }
}
