using Mudworks.Tests.Shared;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Progression;

/// <summary>A fresh game per test: new runtime, no singletons, empty tables, captured log and scripted draws.</summary>
public abstract class ProgressionTest : IDisposable
{
    private readonly GameScope _scope;

    protected ProgressionTest() => _scope = new GameScope(new MemoryPreferenceStore(), Random);

    protected ScriptedRandom Random { get; } = new();

    protected CapturingLogSink LogSink => _scope.LogSink;

    protected static IPreferenceStore Store => Runtime.Current.Preferences;

    /// <summary>Small tables must not leak into tests that load the real ones.</summary>
    public void Dispose() => _scope.Dispose();

    /// <summary>Loads rows into a table through the game's own table reader.</summary>
    protected static void Load<T>(Dictionary<int, T> map, string columns, params string[] rows) where T : RefBase, new() =>
        Tables.Load(map, "description\n" + columns + "\n" + string.Join("\n", rows));

    protected static void Worlds() => Load(RefWorld.cacheMap, "Index\tWorldID\tMapName\tStartFactory\tEndFactory",
        "100\t100\tValley\t1\t3", "101\t101\tFarm\t4\t6", "102\t102\tCoast\t7\t9");

    /// <summary>Records every send of one message type with its arguments.</summary>
    protected static List<object[]> Capture(SendType type)
    {
        var sent = new List<object[]>();
        Send.RegisterMsg(type, objs => sent.Add(objs.ToObjects()));
        return sent;
    }

    protected static void Units() => Load(RefUnits.cacheMap, "UnitsID\tPart", "0\tK", "1\tM", "2\tB", "3\tT");
}
