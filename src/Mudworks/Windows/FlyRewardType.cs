namespace Mudworks;

/// <summary>What the flying bonus offers, and which count-down a timer view shows.</summary>
public enum FlyRewardType
{
    Coin = 0,
    AutoCollect = 1,
    Boost = 2,
}
