using Mudworks.Tests.Shared;

namespace Mudworks.Tests.Frame;

/// <summary>Loads a units table of the given suffixes, row k for a thousand to the power k+1.</summary>
internal static class UnitsTable
{
    public static void Use(params string[] parts) => UseRows(Enumerable.Range(0, parts.Length).Select(k => (k, parts[k])));

    public static void UseRows(IEnumerable<(int Key, string Part)> rows)
    {
        var text = "units\nUnitsID\tPart\n" + string.Concat(rows.Select(r => r.Key + "\t" + r.Part + "\n"));
        Tables.LoadText<RefUnits>(text);
    }
}
