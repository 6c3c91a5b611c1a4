namespace Mudworks;

/// <summary>Gift tip kind.</summary>
public enum TipGiftType
{
    None = 0,
    Cash = 1,
    GoldProduct = 2,
}
