using Mudworks.Engine;

namespace Mudworks.Tests.Support;

/// <summary>
/// A fresh world for one test: no singletons, an empty bus, empty tables, a new runtime and a captured log.
/// Dispose drops it all again and puts the previous log sink back, so nothing leaks into the next test.
/// </summary>
/// <example>
/// <code>
/// private readonly GameScope _scope = new();
/// public void Dispose() => _scope.Dispose();
/// </code>
/// </example>
public sealed class GameScope : IDisposable
{
    private readonly ILogSink _previousSink;

    public GameScope(IPreferenceStore? store = null, IRandomSource? random = null)
    {
        GameReset.All();
        Runtime.Reset(store, random);
        RefDataMgr.ClearAll();
        _previousSink = Log.Sink;
        Log.Sink = LogSink;
    }

    public CapturingLogSink LogSink { get; } = new();

    public IPreferenceStore Store => Runtime.Current.Preferences;

    /// <summary>Resources resolve from the test's output folder, where the game's tables are copied.</summary>
    public void UseContentFolder() => Runtime.Current.Assets.AddTextRoot(AppContext.BaseDirectory);

    public void Dispose()
    {
        GameReset.All();
        Runtime.Reset();
        RefDataMgr.ClearAll();
        Log.Sink = _previousSink;
    }
}
