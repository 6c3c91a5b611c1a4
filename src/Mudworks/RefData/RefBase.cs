using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Base of every table record: reads typed cells from the row being loaded and reports bad or missing cells.
/// </summary>
public abstract class RefBase
{
    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The row being read; set only while one record loads.</summary>
    private static Dictionary<string, string>? lineValue;

    /// <summary>The record's position among the parsed rows plus 2, as error lines count it.</summary>
    public int line { get; private set; }

    public virtual string GetFirstKeyName() => "refbase";

    public virtual void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        lineValue = row;
        line = lineNumber;
    }

    public void ClearData() => lineValue = null;

    /// <summary>An empty cell is 0; so is text that is not an integer, which is reported, as a typo would go unseen.</summary>
    protected int GetInt(string key)
    {
        if (!TryGetCell(key, out var text) || text.Length == 0)
            return 0;
        if (int.TryParse(text, NumberStyles.Integer, EnUs, out var value))
            return value;
        ReportCell(key, text);
        return 0;
    }

    protected float GetFloat(string key)
    {
        if (!TryGetCell(key, out var text) || text.Length == 0)
            return 0f;
        // An overflowing or "NaN" cell counts as one that does not parse: it would poison every amount.
        if (float.TryParse(text, NumberStyles.Float, EnUs, out var value) && float.IsFinite(value))
            return value;
        ReportCell(key, text);
        return 0f;
    }

    protected string GetString(string key) => TryGetCell(key, out var text) ? text : "";

    protected bool GetBool(string key)
    {
        if (!TryGetCell(key, out var text) || text.Length == 0)
            return false;
        if (text.Equals("True", StringComparison.OrdinalIgnoreCase))
            return true;
        if (!text.Equals("False", StringComparison.OrdinalIgnoreCase))
            ReportCell(key, text);
        return false;
    }

    /// <summary>A member name in any letter case or a member's number; anything else reads as value 0.</summary>
    protected T GetEnum<T>(string key) where T : struct, Enum
    {
        if (!TryGetCell(key, out var text) || text.Length == 0)
            return default;
        foreach (var name in Enum.GetNames<T>())
        {
            if (name.Equals(text, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<T>(name);
        }
        if (int.TryParse(text, NumberStyles.Integer, EnUs, out var number))
        {
            var value = (T)Enum.ToObject(typeof(T), number);
            if (Enum.IsDefined(value))
                return value;
        }
        Log.Error($"字段名{key}:填写错误 {typeof(T).Name}枚举不存在{text}这个值, 将返回一个默认值");
        return default;
    }

    private bool TryGetCell(string key, out string text)
    {
        if (lineValue != null && lineValue.TryGetValue(key, out var cell))
        {
            text = cell;
            return true;
        }
        ReportCell(key, "");
        text = "";
        return false;
    }

    private void ReportCell(string key, string text) =>
        Log.Error($"表\"{GetType().Name}\"：第{line}行第{key}列数据填写错误: {text}");
}
