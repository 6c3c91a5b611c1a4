namespace Mudworks;

/// <summary>Research kind: Common is bought with gold for one world, Epic with diamonds.</summary>
public enum UpgradeType
{
    Common = 0,
    Epic = 1,
}
