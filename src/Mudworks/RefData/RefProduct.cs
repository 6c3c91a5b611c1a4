/*
 * Maps a floor level to its production speed; GetRef with a level that has no row logs an error
 * and returns null.
 */
namespace Mudworks;

/// <summary>Production speed of one floor level.</summary>
public sealed class RefProduct : RefRecord<RefProduct>
{
    public int Lv { get; private set; }
    public float Speed { get; private set; }

    public override string GetFirstKeyName() => "Lv";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Lv = GetInt("Lv");
        Speed = GetFloat("Speed");
    }
}
