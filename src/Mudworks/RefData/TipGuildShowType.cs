namespace Mudworks;

/// <summary>How a guide tip is shown, as authored; nothing reads it.</summary>
public enum TipGuildShowType
{
    Sigle = 0,
    Random = 1,
}
