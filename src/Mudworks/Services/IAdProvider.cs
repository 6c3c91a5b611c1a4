namespace Mudworks;

/// <summary>Where rewarded videos and interstitials come from.</summary>
public interface IAdProvider
{
    bool IsRewardReady { get; }

    /// <summary>Calls <paramref name="done"/> once the reward is earned; never when it is not.</summary>
    void ShowReward(string placement, Action done);

    void ShowInterstitial();
}
