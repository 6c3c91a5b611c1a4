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
    private static Task<Dictionary<string, AudioClip>>? _building;

    /// <summary>Wall time the synthesis took, once it is done.</summary>
    public static TimeSpan SynthesisTime { get; private set; }

    public static bool IsReady => _building is { IsCompletedSuccessfully: true };

    public static bool IsFaulted => _building is { IsFaulted: true };

    /// <summary>Starts the synthesis unless it has started already.</summary>
    public static void Start()
    {
        lock (Gate)
            _building ??= Task.Run(Build);
    }

    /// <summary>Starts the synthesis if needed and blocks until it is over.</summary>
    public static void WaitUntilReady()
    {
        Start();
        ((IAsyncResult)_building!).AsyncWaitHandle.WaitOne();
    }

    /// <summary>The clip of a name; null while the synthesis runs, and for names the game has no sound for.</summary>
    public static AudioClip? Find(string name) =>
        IsReady && _building!.Result.TryGetValue(name, out var clip) ? clip : null;

    /// <summary>For the asset library: answers "Sound/{name}" paths.</summary>
    public static object? Resolve(string path) =>
        path.StartsWith(LocalAssetMgr.basic_music, StringComparison.Ordinal) ? Find(path[LocalAssetMgr.basic_music.Length..]) : null;

    /// <summary>Builds every sound in parallel, the long music first so it never finishes last on its own.</summary>
    public static Dictionary<string, AudioClip> BuildAll()
    {
        Func<AudioClip>[] recipes =
        [
            MusicLoop.Build, ProgressSounds.Prestige, ProgressSounds.WheelPrize, WorldSounds.TreeFall, ProgressSounds.FloorUnlock,
            () => CoinSounds.CoinsCollected(4), () => CoinSounds.CoinsCollected(3), () => CoinSounds.CoinsCollected(2),
            () => CoinSounds.CoinsCollected(1), () => CoinSounds.CoinsCollected(0), CoinSounds.CoinLand,
            ProgressSounds.AchievementClaimed, WorldSounds.GodBoostStart, ProgressSounds.CeoHired, ProgressSounds.MissionClaimed,
            ProgressSounds.ResearchBought, ProgressSounds.FloorUpgrade, ProgressSounds.WheelTick, UiSounds.ButtonClick,
            UiSounds.WindowOpen, UiSounds.WindowClose, UiSounds.Toast, UiSounds.NotEnough, WorldSounds.GodTap,
            WorldSounds.MudThrow, WorldSounds.MudSplash, WorldSounds.WorkerBirth, WorldSounds.WorkerDeath,
            WorldSounds.HammerBlow, WorldSounds.FishSplash, WorldSounds.EggLaid,
        ];
        var clips = new AudioClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => clips[i] = recipes[i]());
        var byName = new Dictionary<string, AudioClip>(clips.Length, StringComparer.Ordinal);
        foreach (var clip in clips)
            byName.Add(clip.Name, clip);
        return byName;
    }

    private static Dictionary<string, AudioClip> Build()
    {
        var watch = Stopwatch.StartNew();
        var clips = BuildAll();
        SynthesisTime = watch.Elapsed;
        return clips;
    }
}
