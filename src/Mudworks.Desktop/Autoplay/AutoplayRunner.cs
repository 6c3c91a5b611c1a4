using System.Diagnostics;
using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>
/// The desktop program's automated play: headless on the manual clock for a number of game hours, or attached to
/// the real window at normal speed; either way the timeline is written at the end, and the report on request.
/// </summary>
public static class AutoplayRunner
{
    public static AutoplayStrategy Parse(string name) => name switch
    {
        "no-ads" => AutoplayStrategy.NoAds,
        "idle" => AutoplayStrategy.Idle,
        _ => AutoplayStrategy.Greedy,
    };

    public static int RunHeadless(DesktopOptions options, Action<Runtime> prepareRuntime)
    {
        var strategy = Parse(options.Autoplay!);
        var now = DateTime.UtcNow;
        using var session = new AutoplaySession(new AutoplaySettings
        {
            Strategy = strategy,
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            // The desktop break is a pause for a person watching; headless nobody is, so a video is granted at once.
            Ads = options.Ads == AdManager.ADS_DESKTOP ? AdManager.ADS_INSTANT : options.Ads,
            Width = options.Width,
            Height = options.Height,
            StartUtc = options.AutoplayStart is { } start ? DateTime.UnixEpoch.AddSeconds(start) : now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond)),
            PrepareRuntime = prepareRuntime,
        });
        Log.Info("Autoplay " + options.Autoplay + " headless for " + options.AutoplayHours + " game hours.");
        using var soak = new SoakLog(options.DataDirectory, "game hour");
        var watch = Stopwatch.StartNew();
        var lastHour = 0.0;
        try
        {
            session.Run(options.AutoplayHours * 3600, hour =>
            {
                var wall = watch.Elapsed.TotalSeconds;
                Log.Info($"Autoplay game hour {hour}: {wall:F1} s wall clock, {3600 / session.StepSeconds / (wall - lastHour):F0} steps a second");
                soak.Take(hour, session.Runtime);
                lastHour = watch.Elapsed.TotalSeconds;
            });
            session.Quit();
        }
        catch (AutoplayStoppedException e)
        {
            soak.StoppedBy = e.Message;
        }
        catch (Exception e)
        {
            // The report up to here is what shows when the fault began, so it is still written.
            Log.Error("Autoplay stopped by an exception at " + AutoplayTimeline.Clock(session.Elapsed) + " of game time: " + e);
            soak.StoppedBy = e.GetType().Name + ": " + e.Message;
        }
        Finish(options, session.Timeline, soak);
        return soak.StoppedBy == null ? 0 : 1;
    }

    /// <summary>
    /// Starts the automated player on the window's runtime, which runs it at normal speed, with a soak reading and
    /// the frame times every minute.
    /// </summary>
    public static WindowAutoplay AttachToWindow(DesktopOptions options)
    {
        var player = new AutoPlayer(Parse(options.Autoplay!), new AutoplayTimeline());
        player.Attach(Runtime.Current);
        var soak = new SoakLog(options.DataDirectory, "minute");
        var meter = new SceneObject("SoakMeter") { DontDestroyOnLoad = true }.AddComponent<SoakMeter>();
        meter.Soak = soak;
        Log.Info("Autoplay " + options.Autoplay + " in the window.");
        return new WindowAutoplay(player, soak);
    }

    /// <summary>After the window closed: the report as headless, and the log as it was.</summary>
    public static void Finish(DesktopOptions options, WindowAutoplay autoplay)
    {
        Finish(options, autoplay.Player.Timeline, autoplay.Soak);
        autoplay.Soak.Dispose();
    }

    /// <summary>
    /// The CSV into the data directory; with a report directory, the CSV, the plots and the summary with the soak's
    /// table there too.
    /// </summary>
    private static void Finish(DesktopOptions options, AutoplayTimeline timeline, SoakLog soak)
    {
        timeline.WriteCsv(Path.Combine(options.DataDirectory, AutoplayTimeline.CSV_NAME));
        var summary = timeline.Summary("Autoplay " + options.Autoplay + ", " + AutoplayTimeline.Clock(timeline.Now) + " of game time") +
            soak.Table();
        Log.Info(summary);
        if (options.AutoplayReport == null)
            return;
        Directory.CreateDirectory(options.AutoplayReport);
        timeline.WriteCsv(Path.Combine(options.AutoplayReport, AutoplayTimeline.CSV_NAME));
        File.WriteAllText(Path.Combine(options.AutoplayReport, "summary.txt"), summary);
        AutoplayPlots.Write(options.AutoplayReport, timeline, options.Autoplay!);
        Log.Info("Autoplay report in " + options.AutoplayReport);
    }
}
