/*
 * Reads the title and text of one headline into a record keyed by Index.
 */
namespace Mudworks;

/// <summary>One news headline.</summary>
public sealed class RefTipNews : RefRecord<RefTipNews>
{
    public int Index { get; private set; }
    /// <summary>
    /// Starts as an empty string so that the non-nullable property holds a value before LoadByLine
    /// runs.
    /// </summary>
    public string Title { get; private set; } = "";
    public string Desc { get; private set; } = "";

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        Title = GetString("Title");
        Desc = GetString("Desc");
    }
}
