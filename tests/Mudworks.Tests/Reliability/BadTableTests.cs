using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Reliability;

/// <summary>A shipped table damaged the way a hand edit damages it: start-up goes on and says what is wrong, and where.</summary>
public sealed class BadTableTests
{
    /// <summary>The table, how its text is damaged, and the error line that must say so.</summary>
    public static TheoryData<string, string, Func<string[], string[]>, string> Cases => new()
    {
        { "missing cell", "floor", Edit(4, row => row[..^1]), "表\"RefFloor\"：第4行第TipModel列数据填写错误: " },
        { "non-number in a number column", "floor", Edit(3, row => Set(row, 3, "ten")), "表\"RefFloor\"：第3行第UnlockTime列数据填写错误: ten" },
        { "non-number in a float column", "boost", Edit(3, row => Set(row, 2, "4x")), "表\"RefBoost\"：第3行第Multiple列数据填写错误: 4x" },
        {
            "unknown enumeration name", "boost", Edit(3, row => Set(row, 1, "Boost_x3")),
            "字段名BoostType:填写错误 BoostType枚举不存在Boost_x3这个值, 将返回一个默认值"
        },
        { "enumeration column missing", "boost", Edit(2, row => Set(row, 1, "Kind")), "表\"RefBoost\"：第3行第BoostType列数据填写错误: " },
        { "duplicate key", "world", lines => [.. lines[..3], lines[2], .. lines[3..]], "An item with the same key has already been added, table:world, key:100, line:4" },
        { "empty file", "upgrade", _ => [], "ParseTable fieldCnt null(fieldLine: 2), name: upgrade" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void StartUpGoesOnAndReportsTheDamage(string name, string table, Func<string[], string[]> damage, string error)
    {
        using var game = HeadlessGame.Start(toMain: false);
        var lines = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "refdata", table + ".txt")).Split('\n');
        Runtime.Current.Assets.Register("refdata/" + table, () => new TextAsset(table, string.Join('\n', damage(lines))));

        game.RunToMain();
        game.RunSeconds(Launch.AUTOSAVE_INTERVAL + 1);
        game.Quit();

        Assert.True(game.LogSink.Errors.Contains(error), name + ": " + string.Join("\n", game.LogSink.Errors));
    }

    /// <summary>Every shipped table, each with every damage that spoils all of it at once.</summary>
    public static TheoryData<string, string> WholeTables
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "refdata"), "*.txt").Order())
            {
                foreach (var damage in WholeTableDamage.Keys)
                    cases.Add(Path.GetFileNameWithoutExtension(file), damage);
            }
            return cases;
        }
    }

    private static readonly Dictionary<string, Func<string[], string[]>> WholeTableDamage = new()
    {
        ["empty"] = _ => [],
        ["every cell garbled"] = lines => [.. lines[..2], .. lines[2..].Select(l => string.Join('\t', l.Split('\t').Select(_ => "x")))],
        ["every record cut to two cells"] = lines => [.. lines[..2], .. lines[2..].Select(l => string.Join('\t', l.Split('\t').Take(2)))],
    };

    // Every screen reads some table: one spoilt whole must still not stop the game.
    [Theory]
    [MemberData(nameof(WholeTables))]
    public void AnyOneTableSpoiltWholeStillStartsAndPlays(string table, string damage)
    {
        using var game = HeadlessGame.Start(toMain: false);
        var lines = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "refdata", table + ".txt")).Split('\n');
        Runtime.Current.Assets.Register("refdata/" + table, () => new TextAsset(table, string.Join('\n', WholeTableDamage[damage](lines))));

        game.RunToMain();
        game.RunSeconds(Launch.AUTOSAVE_INTERVAL + 1);
        game.Quit();
        game.Restart();
        game.RunSeconds(1);
    }

    /// <summary>Changes the cells of one line (1 = the description, 2 = the field names, 3 = the first record).</summary>
    private static Func<string[], string[]> Edit(int line, Func<string[], string[]> cells) => lines =>
    {
        var copy = (string[])lines.Clone();
        copy[line - 1] = string.Join('\t', cells(copy[line - 1].Split('\t')));
        return copy;
    };

    private static string[] Set(string[] row, int column, string text)
    {
        row[column] = text;
        return row;
    }
}
