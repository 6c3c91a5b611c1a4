namespace Mudworks;

/// <summary>How a shop item is bought or an unlock wait is skipped.</summary>
public enum UnLockType
{
    None = 0,
    Gold = 1,
    Task = 2,
    AD = 3,
    Diamond = 4,
}
