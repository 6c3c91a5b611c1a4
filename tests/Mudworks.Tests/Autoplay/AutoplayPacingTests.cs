/*
 * Runs the automated player for a fixed stretch of game time and compares the recorded milestones
 * with time bounds in seconds. Both tests always demand finite amounts and no autoplay errors. The
 * later bounds need the collect button, so each test returns early when the main window is not
 * registered. The session's default seed keeps runs repeatable, and changes to prices or incomes
 * can move the milestones out of their bounds.
 */
namespace Mudworks.Tests.Autoplay;

/// <summary>The pacing the tables promise, as the automated player meets it on the manual clock with a fixed seed.</summary>
public sealed class AutoplayPacingTests
{
    [Fact]
    public void Greedy_play_meets_the_early_pacing_in_the_first_twenty_minutes()
    {
        using var run = new AutoplaySessions(AutoplayStrategy.Greedy);
        run.Session.Run(20 * 60);
        var timeline = run.Timeline;

        // The free floor is taken by its sign at once.
        Assert.InRange(timeline.MilestoneTime(AutoplayTimeline.FloorMilestone(1, 1)) ?? double.MaxValue, 0, 5);
        Assert.Empty(timeline.BadAmounts);
        Assert.DoesNotContain(run.LogSink.Errors, e => e.StartsWith("Autoplay", StringComparison.Ordinal));
        if (!run.CanCollect)
            return;
        // A milestone never reached comes back as null and is turned into double.MaxValue, so it
        // fails the range check like one reached too late.
        Assert.InRange(timeline.MilestoneTime(AutoplayTimeline.FIRST_UPGRADE) ?? double.MaxValue, 0, 45);
        Assert.InRange(timeline.MilestoneTime(AutoplayTimeline.FloorMilestone(1, 2)) ?? double.MaxValue, 150, 330);
        Assert.InRange(timeline.MilestoneTime(AutoplayTimeline.FloorMilestone(1, 3)) ?? double.MaxValue, 300, 12 * 60);
    }

    [Fact]
    public void Without_videos_three_hours_unlock_the_first_factory_and_every_amount_stays_finite()
    {
        using var run = new AutoplaySessions(AutoplayStrategy.NoAds);
        run.Session.Run(3 * 3600);
        var timeline = run.Timeline;

        Assert.Empty(timeline.BadAmounts);
        Assert.DoesNotContain(run.LogSink.Errors, e => e.StartsWith("Autoplay", StringComparison.Ordinal));
        // This strategy must not touch video offers, so no clicked path may end in the skip button
        // or contain an ad button.
        Assert.DoesNotContain(run.Session.Player.ClickCounts.Keys, p => p.EndsWith("/btnSkip", StringComparison.Ordinal) || p.Contains("/btnAD", StringComparison.Ordinal));
        if (!run.CanCollect)
            return;
        Assert.NotNull(timeline.MilestoneTime(AutoplayTimeline.FactoryMilestone(1)));
        Assert.InRange(timeline.LongestFirstFactoryGap(), 0, 10 * 60);
    }
}
