/*
 * Checks how AdManager grants rewards under each provider and how it logs design events. Create
 * builds a manager on a new scene object and configures it with a provider name and this test's
 * data directory; Grant counts the rewards paid out. Time moves only through Runtime.Current.Tick,
 * so the desktop break can be stepped to just before and just after its end.
 */
using System.Text.Json;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class AdManagerTests : IDisposable
{
    private readonly GameScope _scope = new();
    /// <summary>
    /// A directory of its own for each test, since xUnit builds a new instance per test, so event
    /// files never mix and the grant count starts at 0.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "mudworks-ads-" + Guid.NewGuid().ToString("N"));
    private int _grants;

    public void Dispose()
    {
        _scope.Dispose();
        // The directory may not exist, as a test that logs no event does not create it.
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void Instant_ads_are_ready_and_grant_at_once()
    {
        var ads = Create(AdManager.ADS_INSTANT);

        Assert.True(ads.IsRewardADReady());
        ads.ShowRewardAD("Offline", Grant, null);
        // The interstitial carries no reward, so the count stays at 1.
        ads.ShowInterstitialAD();

        Assert.Equal(1, _grants);
    }

    [Fact]
    public void With_ads_off_nothing_is_ever_ready_or_granted()
    {
        var ads = Create(AdManager.ADS_OFF);

        ads.ShowRewardAD("Spin", Grant, null);
        // Ten seconds of ticks would reveal a grant that was merely delayed.
        for (var i = 0; i < 10; i++)
            Runtime.Current.Tick(1f);

        Assert.False(ads.IsRewardADReady());
        Assert.Equal(0, _grants);
    }

    [Fact]
    public void A_desktop_break_grants_after_a_few_seconds_of_real_time_and_runs_one_at_a_time()
    {
        var ads = Create(AdManager.ADS_DESKTOP);
        Assert.True(ads.IsRewardADReady());

        ads.ShowRewardAD("fly", Grant, null);
        Assert.False(ads.IsRewardADReady());
        // This second request comes while the break is running and must be dropped, not queued:
        // the count ends at 1.
        ads.ShowRewardAD("fly", Grant, null);
        Time.TimeScale = 0f; // paused game time does not hold the break
        // Half a second is left, and the countdown rounds it up to 1 s. The next 0.6 s go just
        // past the end, which grants the reward and removes the break from the scene.
        Runtime.Current.Tick(DesktopAdProvider.BREAK_SECONDS - 0.5f);
        Assert.Equal(0, _grants);
        var countdown = Runtime.Current.Scene.Find("RewardedBreak/Panel/Countdown")?.GetComponent<Label>();
        Assert.Equal("Your reward arrives in 1 s", countdown?.Text);
        Runtime.Current.Tick(0.6f);

        Assert.Equal(1, _grants);
        Assert.True(ads.IsRewardADReady());
        Assert.Null(Runtime.Current.Scene.Find("RewardedBreak"));
    }

    [Fact]
    public void Desktop_is_the_default_and_an_unknown_name_falls_back_to_it_with_a_warning()
    {
        Assert.IsType<DesktopAdProvider>(Create("desktop").Provider);
        // The second manager needs a fresh runtime, as the first one already lives in the current
        // scene.
        GameReset.All();
        Runtime.Reset();

        Assert.IsType<DesktopAdProvider>(Create("tv").Provider);
        Assert.Contains((LogLevel.Warning, "Unknown ads provider tv, using desktop"), _scope.LogSink.Entries);
    }

    [Fact]
    public void Design_events_are_appended_as_json_lines_with_time_and_name()
    {
        // Events are written even with ads off, so the log does not depend on the provider. The
        // clock is fixed to make the time text exact, in UTC with seven decimals.
        var ads = Create(AdManager.ADS_OFF);
        Runtime.Current.Clock.WallClock = () => new DateTime(2026, 3, 7, 12, 0, 5, DateTimeKind.Utc);

        ads.SendDesignEvent("FloorUnlock:0001");
        ads.SendDesignEvent("PrestigeUp:0003_001");

        var lines = File.ReadAllLines(Path.Combine(_dataDir, AnalyticsLog.FILE_NAME));
        Assert.Equal(2, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("FloorUnlock:0001", first.GetProperty("name").GetString());
        Assert.Equal("2026-03-07T12:00:05.0000000Z", first.GetProperty("time").GetString());
        Assert.Equal("PrestigeUp:0003_001", JsonDocument.Parse(lines[1]).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void Without_a_data_directory_events_are_dropped()
    {
        // Built by hand, because Create would pass a data directory. Dropping the event must not
        // leave an error in the log.
        var ads = new SceneObject("AdManager").AddComponent<AdManager>();
        ads.Configure(new GameOptions("", AdManager.ADS_OFF));

        ads.SendDesignEvent("FactoryUnlock:0001");

        Assert.Empty(_scope.LogSink.Errors);
    }

    private AdManager Create(string provider)
    {
        var ads = new SceneObject("AdManager").AddComponent<AdManager>();
        ads.Configure(new GameOptions(_dataDir, provider));
        return ads;
    }

    private void Grant() => _grants++;
}
