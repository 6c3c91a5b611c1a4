namespace Mudworks;

/// <summary>Always ready and grants at once: for tests and automated play.</summary>
public sealed class InstantAdProvider : IAdProvider
{
    public bool IsRewardReady => true;

    public void ShowReward(string placement, Action done) => done();

    public void ShowInterstitial()
    {
    }
}
