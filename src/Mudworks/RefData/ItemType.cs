namespace Mudworks;

/// <summary>Shop item kind.</summary>
public enum ItemType
{
    TimeWarp = 0,
    Boost = 1,
}
