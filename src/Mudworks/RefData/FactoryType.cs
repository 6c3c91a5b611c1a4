namespace Mudworks;

/// <summary>Kind of factory a floor or map belongs to; there is only one.</summary>
public enum FactoryType
{
    Place = 1,
}
