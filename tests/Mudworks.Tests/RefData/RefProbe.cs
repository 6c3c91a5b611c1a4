namespace Mudworks.Tests.RefData;

/// <summary>A small record with one column of every cell type, for loader tests.</summary>
public sealed class RefProbe : RefRecord<RefProbe>
{
    public int Key { get; private set; }
    public int Count { get; private set; }
    public float Amount { get; private set; }
    public bool Flag { get; private set; }
    public ProductType Kind { get; private set; }
    public string Name { get; private set; } = "";

    public override string GetFirstKeyName() => "Key";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Key = GetInt("Key");
        Count = GetInt("Count");
        Amount = GetFloat("Amount");
        Flag = GetBool("Flag");
        Kind = GetEnum<ProductType>("Kind");
        Name = GetString("Name");
    }

    /// <summary>Everything a record read, on one line, so a case can compare it as text.</summary>
    public override string ToString() =>
        FormattableString.Invariant($"{Key}|{Count}|{Amount}|{Flag}|{Kind}|{Name}|{line}");
}
