namespace Mudworks;

/// <summary>What the god upgrade window reads from the current factory's god: the two upgrades' levels, values and prices.</summary>
public interface IGodUpgrades
{
    /// <summary>The next level's price in diamonds, or −1 at the cap.</summary>
    double GetNextCost(int index);

    float GetCurValue(int index);

    float GetNextValue(int index);
}
