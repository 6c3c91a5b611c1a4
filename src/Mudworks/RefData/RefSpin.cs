/*
 * Reads one wheel segment, pairing what it pays with its chance, into a record keyed by Index.
 */
namespace Mudworks;

/// <summary>One segment of the lucky wheel.</summary>
public sealed class RefSpin : RefRecord<RefSpin>
{
    public int Index { get; private set; }
    public RewardType RewardType { get; private set; }
    public int Value { get; private set; }
    /// <summary>
    /// Kept as the whole number in the table; this class neither scales it nor compares it with the
    /// other segments.
    /// </summary>
    public int Probability { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        RewardType = GetEnum<RewardType>("RewardType");
        Value = GetInt("Value");
        Probability = GetInt("Probability");
    }
}
