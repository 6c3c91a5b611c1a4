namespace Mudworks;

/// <summary>What a floor produces; it picks the worker kind.</summary>
public enum ProductType
{
    Wood = 1,
    Apple = 2,
    Fish = 3,
    Egg = 4,
    Mineral = 5,
    Crystal = 6,
}
