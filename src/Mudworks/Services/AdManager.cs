using Mudworks.Engine;

namespace Mudworks;

/// <summary>The facade over rewarded videos, interstitials and design events.</summary>
public sealed class AdManager : SceneSingleton<AdManager>
{
    public const string ADS_DESKTOP = "desktop";
    public const string ADS_INSTANT = "instant";
    public const string ADS_OFF = "off";
    public const string ANALYTICS_KEY = "AnalyticsLog";

    private IAdProvider? _provider;
    private AnalyticsLog _analytics = new(null);

    public IAdProvider Provider => _provider ??= new DesktopAdProvider(this);

    /// <summary>Picks the provider named by the options and where events are written.</summary>
    public void Configure(GameOptions options)
    {
        _provider = CreateProvider(options.Ads);
        _analytics = new AnalyticsLog(options.DataDirectory) { Enabled = LocalSave.GetBool(ANALYTICS_KEY, true) };
    }

    /// <summary>Whether design events are written to the local log; kept in the save.</summary>
    public bool AnalyticsEnabled
    {
        get => _analytics.Enabled;
        set
        {
            _analytics.Enabled = value;
            LocalSave.SetBool(ANALYTICS_KEY, value);
        }
    }

    public bool IsRewardADReady() => Provider.IsRewardReady;

    /// <summary><paramref name="doneCallBack"/> runs once the reward is earned; the failure callback is never needed.</summary>
    public void ShowRewardAD(string _adName, Action doneCallBack, Action? failedCallBack)
    {
        if (Provider.IsRewardReady)
            Provider.ShowReward(_adName, doneCallBack);
    }

    public void ShowInterstitialAD() => Provider.ShowInterstitial();

    public void SendDesignEvent(string eventName) => _analytics.Append(eventName, Time.UtcNow);

    private IAdProvider CreateProvider(string ads)
    {
        switch (ads)
        {
            case ADS_INSTANT:
                return new InstantAdProvider();
            case ADS_OFF:
                return new OffAdProvider();
            case ADS_DESKTOP:
                return new DesktopAdProvider(this);
            default:
                Log.Warning("Unknown ads provider " + ads + ", using " + ADS_DESKTOP);
                return new DesktopAdProvider(this);
        }
    }
}
