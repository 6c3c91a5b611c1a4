using Mudworks.Engine;

namespace Mudworks.Tests.Autoplay;

/// <summary>Automated runs on a memory store with the log captured, for the autoplay tests.</summary>
internal sealed class AutoplaySessions : IDisposable
{
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "mudworks-autoplay-" + Guid.NewGuid().ToString("N"));

    public AutoplaySessions(AutoplayStrategy strategy, MemoryPreferenceStore? store = null, int seed = 1)
    {
        Directory.CreateDirectory(_directory);
        Log.Sink = LogSink;
        Store = store ?? new MemoryPreferenceStore();
        Session = new AutoplaySession(new AutoplaySettings { Strategy = strategy, DataDirectory = _directory, Store = Store, Seed = seed });
    }

    public CapturingLogSink LogSink { get; } = new();

    public MemoryPreferenceStore Store { get; }

    public AutoplaySession Session { get; }

    public AutoplayTimeline Timeline => Session.Timeline;

    /// <summary>
    /// The coins reach gold only through the main screen's collect button: until the main screen is there, nothing
    /// can be bought after the free floor and the pacing bounds cannot be reached.
    /// </summary>
    public bool CanCollect => WindowMgr.Instance.allList.ContainsKey("MainWindow");

    public void Dispose()
    {
        Session.Dispose();
        Log.Sink = _previousSink;
        Store.Dispose();
        Directory.Delete(_directory, recursive: true);
    }
}
