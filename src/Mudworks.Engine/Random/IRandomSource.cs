namespace Mudworks.Engine;

/// <summary>Seedable randomness. Integer ranges exclude the upper bound; float ranges include both ends.</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
