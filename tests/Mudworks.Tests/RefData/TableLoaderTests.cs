/*
 * Feeds small tab-separated tables to the loader through Tables.LoadText and compares the records,
 * printed as text, and the logged error lines with exact expectations. Cases supplies the table
 * texts and one theory runs them; two further tests cover an absent resource and the lookup of a
 * key that is not in the map. Loaded records are read back from the static RefProbe.cacheMap,
 * while the log belongs to the GameScope that each test instance opens as a field and closes in
 * Dispose, so the scope is in place before any load.
 */
using Mudworks.Tests.Shared;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.RefData;

public sealed class TableLoaderTests : IDisposable
{
    private const string Header = "free text\nKey\tCount\tAmount\tFlag\tKind\tName\n";

    /// <summary>
    /// xUnit creates a new instance for each case, so errors logged by one case do not show up in
    /// the exact lists of the next.
    /// </summary>
    private readonly GameScope _scope = new();

    /// <summary>Table text, the records it must yield (in map order) and the exact error lines.</summary>
    public static TheoryData<string, string, string[], string[]> Cases => new()
    {
        {
            "empty line dropped before numbering",
            Header + "\n1\t2\t0.5\tTrue\tWood\tpine\n",
            new[] { "1|2|0.5|True|Wood|pine|3" },
            Array.Empty<string>()
        },
        {
            "blank header line",
            "free text\n \t \n1\t2\t0.5\tTrue\tWood\tpine\n",
            Array.Empty<string>(),
            new[] { "ParseTable fieldCnt null(fieldLine: 2), name: probe" }
        },
        {
            "one-cell line skipped, later lines keep their number",
            Header + "1\t1\t1\tfalse\tApple\ta\nstray\n2\t2\t2\tFALSE\tFish\tb\n",
            new[] { "1|1|1|False|Apple|a|3", "2|2|2|False|Fish|b|4" },
            new[] { "这是一个空行,表:probe , 行:4" }
        },
        {
            "whitespace-only line keeps its number but is skipped",
            Header + "\r\n1\t1\t1\tTrue\tEgg\ta\n",
            new[] { "1|1|1|True|Egg|a|3" },
            Array.Empty<string>()
        },
        {
            "duplicate first cell",
            Header + "7\t1\t1\tTrue\tWood\tfirst\n7\t2\t2\tTrue\tWood\tsecond\n",
            new[] { "7|1|1|True|Wood|first|3" },
            new[] { "An item with the same key has already been added, table:probe, key:7, line:4" }
        },
        {
            "bad bool cell",
            Header + "1\t1\t1\tyes\tWood\ta\n",
            new[] { "1|1|1|False|Wood|a|3" },
            new[] { "表\"RefProbe\"：第3行第Flag列数据填写错误: yes" }
        },
        {
            "bad enum cell reads value 0",
            Header + "1\t1\t1\tTrue\tStone\ta\n",
            new[] { "1|1|1|True|0|a|3" },
            new[] { "字段名Kind:填写错误 ProductType枚举不存在Stone这个值, 将返回一个默认值" }
        },
        {
            "enum by lower-case name or by number; an undefined number is an error",
            Header + "1\t0\t0\tTrue\tmineral\ta\n2\t0\t0\tTrue\t6\tb\n3\t0\t0\tTrue\t9\tc\n",
            new[] { "1|0|0|True|Mineral|a|3", "2|0|0|True|Crystal|b|4", "3|0|0|True|0|c|5" },
            new[] { "字段名Kind:填写错误 ProductType枚举不存在9这个值, 将返回一个默认值" }
        },
        {
            "non-numeric keys file under 0, the later one wins",
            Header + "abc\t1\t1\tTrue\tWood\ta\nx1\t2\t2\tTrue\tWood\tb\n",
            new[] { "0|2|2|True|Wood|b|4" },
            new[] { "表\"RefProbe\"：第3行第Key列数据填写错误: abc", "表\"RefProbe\"：第4行第Key列数据填写错误: x1" }
        },
        {
            "CRLF line ends are trimmed from the last cell",
            "free text\r\nKey\tCount\tAmount\tFlag\tKind\tName\r\n1\t2\t3\tTrue\tWood\tpine\r\n",
            new[] { "1|2|3|True|Wood|pine|3" },
            Array.Empty<string>()
        },
        {
            "trailing tabs and surrounding spaces",
            "free text\nKey\tCount\tAmount\tFlag\tKind\tName\t\t\n 1 \t 2\t3 \t true \t wood\t pine \t\t\n",
            new[] { "1|2|3|True|Wood|pine|3" },
            Array.Empty<string>()
        },
        {
            "missing trailing cells read empty, each reported; empty cells are not",
            Header + "1\t5\t\t\n",
            new[] { "1|5|0|False|0||3" },
            new[] { "表\"RefProbe\"：第3行第Kind列数据填写错误: ", "表\"RefProbe\"：第3行第Name列数据填写错误: " }
        },
        {
            "integer cell with a fraction or a word reads 0 with a report, float cell keeps a fraction",
            Header + "1\t12.5\t12.5\tTrue\tWood\ta\n2\tten\t1\tTrue\tWood\tb\n",
            new[] { "1|0|12.5|True|Wood|a|3", "2|0|1|True|Wood|b|4" },
            new[] { "表\"RefProbe\"：第3行第Count列数据填写错误: 12.5", "表\"RefProbe\"：第4行第Count列数据填写错误: ten" }
        },
        {
            "float cells that overflow or are not numbers read 0 with a report",
            Header + "1\t0\t1e39\tTrue\tWood\ta\n2\t0\tNaN\tTrue\tWood\tb\n3\t0\t-2.5e-3\tTrue\tWood\tc\n",
            new[] { "1|0|0|True|Wood|a|3", "2|0|0|True|Wood|b|4", "3|0|-0.0025|True|Wood|c|5" },
            new[] { "表\"RefProbe\"：第3行第Amount列数据填写错误: 1e39", "表\"RefProbe\"：第4行第Amount列数据填写错误: NaN" }
        },
        {
            "an empty file or one without a field line has no records",
            "free text only\n",
            Array.Empty<string>(),
            new[] { "ParseTable fieldCnt null(fieldLine: 2), name: probe" }
        },
        {
            "missing columns report with an empty cell text",
            "free text\nKey\tName\n1\tpine\n",
            new[] { "1|0|0|False|0|pine|3" },
            new[]
            {
                "表\"RefProbe\"：第3行第Count列数据填写错误: ",
                "表\"RefProbe\"：第3行第Amount列数据填写错误: ",
                "表\"RefProbe\"：第3行第Flag列数据填写错误: ",
                "表\"RefProbe\"：第3行第Kind列数据填写错误: ",
            }
        },
        {
            "the line number counts parsed records, not file lines",
            Header + "1\t0\t0\tTrue\tWood\ta\n1\t0\t0\tTrue\tWood\tdup\n2\t0\t0\tmaybe\tWood\tb\n",
            new[] { "1|0|0|True|Wood|a|3", "2|0|0|False|Wood|b|4" },
            new[]
            {
                "An item with the same key has already been added, table:probe, key:1, line:4",
                "表\"RefProbe\"：第4行第Flag列数据填写错误: maybe",
            }
        },
    };

    /// <summary>
    /// Loads one text and checks three things: the records kept, the error lines and the closing
    /// log line. The case name takes no part in the load and only labels a failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void LoadsWhatParsesAndLogsTheExactErrors(string name, string text, string[] records, string[] errors)
    {
        var log = _scope.LogSink;

        Tables.LoadText<RefProbe>(text);

        // The comparison is ordered and covers the length, so a missing, extra or misplaced record
        // fails. With the keys "abc" and "x1", both read as 0, only the second record may remain.
        Assert.True(records.SequenceEqual(RefProbe.cacheMap.Values.Select(r => r.ToString())), name);
        // The whole list is compared, so a case that expects no errors also fails on an unforeseen
        // one, and several errors must come in table order.
        Assert.Equal(errors, log.Errors);
        // The count is of records kept, not of lines read: two lines sharing key 7 end with cnt:1,
        // and a table without a field line ends with cnt:0. Nothing may be logged after this line.
        Assert.Equal($"LoadTable:<probe> end !!! cnt:{records.Length}", log.Lines.Last());
    }

    [Fact]
    public void MissingResourceGivesAnEmptyTable()
    {
        // Null stands for a resource that was not found; 2 and 3 match the lines where Header puts
        // the field names and the first record.
        var parsed = D2TableMgr.LoadTable(null, 2, 3);

        Assert.Empty(parsed);
    }

    [Theory]
    [InlineData(7, "error RefProbe key:7")]
    [InlineData(-1, "error RefProbe key:-1")]
    public void GetRefOfAMissingKeyLogsAndReturnsNull(int key, string line)
    {
        var log = _scope.LogSink;
        // A well-formed record keeps the load itself free of errors, which the exact list below
        // depends on, and gives the lookup a filled map to miss in.
        Tables.LoadText<RefProbe>(Header + "1\t0\t0\tTrue\tWood\ta\n");

        Assert.Null(RefProbe.GetRef(key));
        // This hit comes before the log is checked, so the single expected line also shows that
        // finding a key logs no error.
        Assert.NotNull(RefProbe.GetRef(1));
        Assert.Equal(new[] { line }, log.Errors);
    }

    public void Dispose() => _scope.Dispose();
}
