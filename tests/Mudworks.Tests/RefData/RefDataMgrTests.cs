/*
 * Checks the order, logging and failure handling of the table manager through the lines it writes
 * to the captured log. Start points the assets at a folder and returns that log; the tests then
 * load step by step or all at once. Missing files must be reported without stopping the tables
 * after them.
 */
using Mudworks.Tests.Shared;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.RefData;

public sealed class RefDataMgrTests : IDisposable
{
    private readonly GameScope _scope = new();

    /// <summary>
    /// Tables must load in exactly this sequence. Sign and task are absent because Init does not
    /// load them, so a table added to Init has to be added here at the same place.
    /// </summary>
    private static readonly string[] LoadOrder =
    {
        "floor", "product", "units", "world", "map", "ceo", "ceoskill", "boost", "shop", "mission", "spin", "upgrade",
        "achievement", "tipgift", "tipguide", "tipnews", "god",
    };

    [Fact]
    public void InitLoadsOneTablePerStepInTheFixedOrder()
    {
        var log = Start(AppContext.BaseDirectory);
        var routine = RefDataMgr.Instance.Init();

        // Counting after each MoveNext must give 1, 2, 3 and so on, which proves that each yield
        // follows exactly one table. The end message comes with the last MoveNext, which returns
        // false.
        var loadedAfterStep = new List<int>();
        while (routine.MoveNext())
            loadedAfterStep.Add(log.Lines.Count(l => l.StartsWith("LoadTable:<", StringComparison.Ordinal)));

        Assert.Equal(Enumerable.Range(1, LoadOrder.Length), loadedAfterStep);
        var lines = log.Lines.ToList();
        Assert.Equal("RefDataMgr Init Start!!!", lines[0]);
        Assert.Equal("RefDataMgr Init End!!!", lines[^1]);
        // The prefix LoadTable:< is 11 characters long, so the slice up to > leaves the bare table
        // name.
        Assert.Equal(LoadOrder, lines.Skip(1).SkipLast(1).Select(l => l[11..l.IndexOf('>')]));
        Assert.Empty(RefSign.cacheMap);
        Assert.Empty(RefTask.cacheMap);
    }

    [Fact]
    public void MissingTablesLogAndLoadingGoesOn()
    {
        // A fresh GUID keeps runs from sharing a folder, and the finally block removes it even
        // when an assertion fails.
        var dir = Path.Combine(Path.GetTempPath(), "mudworks-refdata-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "refdata"));
        try
        {
            File.WriteAllText(Path.Combine(dir, "refdata", "god.txt"), "desc\nIndex\tName\n0\tMakeManSpeed\n1\tHumanLifespan\n");
            var log = Start(dir);

            Tables.LoadAll();

            var expected = LoadOrder.Where(n => n != "god").Select(n => "Failed Load_RefData from refdata/" + n);
            // Other errors are filtered out, because the short god file lacks columns that may be
            // reported separately.
            Assert.Equal(expected, log.Errors.Where(e => e.StartsWith("Failed", StringComparison.Ordinal)));
            Assert.Contains("LoadTable:<floor> end !!! cnt:0", log.Lines);
            Assert.Contains("LoadTable:<god> end !!! cnt:2", log.Lines);
            Assert.Equal("RefDataMgr Init End!!!", log.Lines.Last());
            Assert.Empty(RefFloor.cacheMap);
            // A failed load must still lower the pending count, or it would not return to zero.
            Assert.Equal(0, RefDataMgr.pendings);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void NeverLoadedTablesReportEveryLookup()
    {
        var log = Start(AppContext.BaseDirectory);
        Tables.LoadAll();
        // Clearing the log after loading leaves just the two lookups in it.
        log.Clear();

        Assert.Null(RefTask.GetRef(1));
        Assert.Null(RefSign.GetRef(1));
        Assert.Equal(new[] { "error RefTask key:1", "error RefSign key:1" }, log.Errors);
    }

    public void Dispose() => _scope.Dispose();

    private CapturingLogSink Start(string textRoot)
    {
        // The root has to be added before loading, since tables are looked up beneath it.
        Runtime.Current.Assets.AddTextRoot(textRoot);
        return _scope.LogSink;
    }
}
