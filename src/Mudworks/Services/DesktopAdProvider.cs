using System.Collections;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A short "rewarded break" in place of a video: an overlay counts down a few seconds of real time, then the
/// reward is granted. One break runs at a time; interstitials are not shown on the desktop.
/// </summary>
public sealed class DesktopAdProvider : IAdProvider
{
    public const float BREAK_SECONDS = 3f;

    private readonly Behaviour _host;
    private RewardedBreakOverlay? _overlay;

    public DesktopAdProvider(Behaviour host) => _host = host;

    public bool IsRewardReady => !IsOnBreak;

    public bool IsOnBreak { get; private set; }

    /// <summary>The placement of the running break, for the overlay.</summary>
    public string Placement { get; private set; } = "";

    public void ShowReward(string placement, Action done)
    {
        if (IsOnBreak)
            return;
        IsOnBreak = true;
        Placement = placement;
        _host.StartCoroutine(RewardedBreak(done));
    }

    public void ShowInterstitial()
    {
    }

    private IEnumerator RewardedBreak(Action done)
    {
        var overlay = _overlay ??= RewardedBreakOverlay.Build();
        var started = Time.UnscaledTime;
        for (var elapsed = 0f; elapsed < BREAK_SECONDS; elapsed = Time.UnscaledTime - started)
        {
            overlay.Show(elapsed / BREAK_SECONDS, BREAK_SECONDS - elapsed);
            yield return null;
        }
        overlay.Hide();
        IsOnBreak = false;
        Placement = "";
        done();
    }
}
