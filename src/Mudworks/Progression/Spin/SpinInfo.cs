namespace Mudworks;

/// <summary>One segment of the lucky wheel.</summary>
public sealed class SpinInfo
{
    public readonly RefSpin refSpin;

    public SpinInfo(RefSpin _refSpin)
    {
        refSpin = _refSpin;
    }

    /// <summary>Coins are seconds of today's income; an item pays nothing.</summary>
    public double GetRewardValue() => refSpin.RewardType switch
    {
        RewardType.Coin => FactoryMgr.Instance.FactorysPerSecondIncome * refSpin.Value,
        RewardType.Item => 1.0,
        RewardType.Diamond => refSpin.Value,
        _ => 0,
    };

    public void GetReward()
    {
        double value = GetRewardValue();
        if (refSpin.RewardType == RewardType.Diamond)
            CurrencyMgr.Instance.AddDiamond(value);
        else if (refSpin.RewardType == RewardType.Coin)
            CurrencyMgr.Instance.AddCoin(value);
    }
}
