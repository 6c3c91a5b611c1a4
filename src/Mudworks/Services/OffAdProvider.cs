namespace Mudworks;

/// <summary>No videos at all: every offer takes the not-ready path.</summary>
public sealed class OffAdProvider : IAdProvider
{
    public bool IsRewardReady => false;

    public void ShowReward(string placement, Action done)
    {
    }

    public void ShowInterstitial()
    {
    }
}
