namespace Mudworks;

/// <summary>Every "watch a video" button: the ad service's rewarded break, or the toast when no video is ready.</summary>
public static class RewardedVideo
{
    public const string NOT_READY = "Please wait, AD not ready";

    public static void Show(string placement, Action done)
    {
        if (AdManager.Instance.IsRewardADReady())
            AdManager.Instance.ShowRewardAD(placement, done, null);
        else
            MsgTipWindow.ShowTip(NOT_READY);
    }
}
