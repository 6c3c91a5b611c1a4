using BenchmarkDotNet.Attributes;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>
/// Sound: building every effect and the music (target: under 100 ms on worker threads), and one frame while
/// sounds play — the sound manager asked for a handful of effects, thirty coins among them, and the mixer pulled for
/// the frame's samples (target: 0 B, counted on every thread).
/// </summary>
[MemoryDiagnoser]
public class SoundBenchmark
{
    private const int CheckFrames = 600;

    private static readonly string[] FrameSounds =
    [
        SoundNames.ButtonClick, SoundNames.MudThrow, SoundNames.MudSplash, SoundNames.WorkerBirth,
        SoundNames.HammerBlow, SoundNames.EggLaid, SoundNames.CoinsCollected[2],
    ];

    private HeadlessHost? _host;
    private ClockAudioPump? _pump;

    [GlobalSetup(Target = nameof(FrameWhileSoundsPlay))]
    public void SetupFrame()
    {
        GameReset.All();
        _host = new HeadlessHost();
        _ = SoundMgr.Instance;
        _pump = new ClockAudioPump(_host.Runtime.Audio, null);
        // Past the first plays, which look each name up once.
        for (var i = 0; i < 120; i++)
            FrameWhileSoundsPlay();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < CheckFrames; i++)
            FrameWhileSoundsPlay();
        Console.WriteLine($"// Allocated on all threads over {CheckFrames} frames with sounds: {GC.GetTotalAllocatedBytes(precise: true) - before} B");
    }

    [GlobalCleanup(Target = nameof(FrameWhileSoundsPlay))]
    public void CleanupFrame()
    {
        _pump?.Dispose();
        _host?.Dispose();
    }

    [Benchmark]
    public int Synthesis() => SoundLibrary.BuildAll().Count;

    [Benchmark]
    public void FrameWhileSoundsPlay()
    {
        _host!.Step();
        var sound = SoundMgr.Instance;
        for (var i = 0; i < FrameSounds.Length; i++)
            sound.PlaySound(FrameSounds[i]);
        for (var i = 0; i < 30; i++)
            sound.PlaySound(SoundNames.CoinLand);
        _pump!.Advance(_host.Runtime.Clock);
    }
}
