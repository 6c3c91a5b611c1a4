using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Parses the tab-separated tables: line 1 is free text, the field line names the columns, records follow.
/// Bad lines are logged and skipped; parsing never throws.
/// </summary>
public static class D2TableMgr
{
    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    public static OrderedDictionary<string, Dictionary<string, string>> LoadTable(TextAsset? tableText, int fieldLine, int contentLine)
    {
        if (tableText == null)
            return new OrderedDictionary<string, Dictionary<string, string>>();
        return LoadTableByText(tableText.Name, tableText.Text, fieldLine, contentLine);
    }

    /// <summary>Rows keyed by their raw first cell, in file order; each row maps column name to trimmed cell.</summary>
    public static OrderedDictionary<string, Dictionary<string, string>> LoadTableByText(string tableName, string tableText, int fieldLine, int contentLine)
    {
        var result = new OrderedDictionary<string, Dictionary<string, string>>();
        var lines = tableText.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[]? fields = null;
        for (var i = 0; i < lines.Length; i++)
        {
            var n = i + 1;
            var text = lines[i];
            if (string.IsNullOrWhiteSpace(text))
                continue;
            if (n == fieldLine)
            {
                fields = text.Split('\t');
                for (var f = 0; f < fields.Length; f++)
                    fields[f] = fields[f].Trim();
                continue;
            }
            if (n < contentLine)
                continue;
            if (fields == null)
                break;
            var cells = text.Split('\t');
            if (cells.Length < 2 && cells.Length < fields.Length)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "这是一个空行,表:{0} , 行:{1}", tableName, n));
                continue;
            }
            // A line cut short leaves its last columns out of the row: a record reads them as empty, and reports them.
            var row = new Dictionary<string, string>(fields.Length);
            for (var c = 0; c < fields.Length && c < cells.Length; c++)
                row[fields[c]] = cells[c].Trim();
            if (!result.TryAdd(cells[0], row))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture,
                    "An item with the same key has already been added, table:{0}, key:{1}, line:{2}", tableName, cells[0], n));
            }
        }
        // Records without a field line, or no field line at all (an empty file): nothing can be read.
        if (fields == null)
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ParseTable fieldCnt null(fieldLine: {0}), name: {1}", fieldLine, tableName));
        return result;
    }

    /// <summary>Builds every parsed row into <paramref name="table"/>; a later row with the same key wins.</summary>
    public static bool LoadByTable<T>(Dictionary<int, T> table, OrderedDictionary<string, Dictionary<string, string>> tableInfo)
        where T : RefBase, new()
    {
        var n = 3;
        foreach (var row in tableInfo.Values)
        {
            LoadGenericLineBySelf(table, row, n);
            n++;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "LoadTable:<{0}> end !!! cnt:{1}", TableName<T>(), table.Count));
        return true;
    }

    public static void LoadGenericLineBySelf<T>(Dictionary<int, T> table, Dictionary<string, string> row, int line)
        where T : RefBase, new()
    {
        var record = new T();
        row.TryGetValue(record.GetFirstKeyName(), out var keyText);
        // A key that is not an integer files the record under 0.
        int.TryParse(keyText, NumberStyles.Integer, EnUs, out var key);
        record.LoadByLine(row, line);
        record.ClearData();
        table[key] = record;
    }

    /// <summary>The resource name of a record type: its class name without "Ref", lower-cased.</summary>
    public static string TableName<T>() where T : RefBase => typeof(T).Name[3..].ToLowerInvariant();
}
