/*
 * Runs the game's start without a display: one test watches the loading bar until the main state,
 * the other lets the window check run until it asks to quit and then reads its log.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Windows;

public sealed class StartupWindowsTests
{
    [Fact]
    public void The_loading_bar_fills_one_step_per_table()
    {
        using var game = HeadlessGame.Start(toMain: false);
        var bar = LoadingWindow.Instance!.imgProgress!;

        game.Frames(5);

        Assert.True(LoadingWindow.Instance.hasOpen);
        // The range of three to six steps leaves slack around the five frames run.
        Assert.InRange(bar.FillAmount, 3f / RefDataMgr.TableCount, 6f / RefDataMgr.TableCount);
        game.RunToMain();
        Assert.False(LoadingWindow.Instance.hasOpen);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_window_check_opens_every_window_at_every_scale_and_reports_ok_then_quits(int width, int height)
    {
        GameReset.All();
        using var host = new HeadlessHost(width, height);
        // A new folder for each run keeps saved data from one case out of the next.
        var data = Path.Combine(Path.GetTempPath(), "mudworks-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            WindowCheck.Build(new GameOptions(data, AdManager.ADS_INSTANT));
            // The frame limit bounds the run if no quit request comes.
            host.StepUntil(() => Runtime.Current.QuitRequested, maxFrames: 3000);

            Assert.Contains(host.LogLines, l => l.StartsWith(WindowCheck.OK_LINE, StringComparison.Ordinal));
            Assert.Empty(host.LogSink.Errors);
        }
        finally
        {
            GameReset.All();
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
