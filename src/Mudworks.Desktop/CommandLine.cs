using System.CommandLine;

namespace Mudworks.Desktop;

/// <summary>The program's options; <c>--help</c> lists them.</summary>
public static class CommandLine
{
    public static RootCommand Create(Func<DesktopOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window: fixed 1/60 s frames, as fast as possible." };
        var frames = new Option<int?>("--frames") { Description = "Run N frames, then quit as on window close.", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame drawn.", HelpName = "PATH" };
        var size = new Option<string>("--size") { Description = "Window size.", HelpName = "WxH", DefaultValueFactory = _ => "540x960" };
        var dataDir = new Option<string>("--data-dir") { Description = "Where the save, logs and screenshots live.", HelpName = "DIR", DefaultValueFactory = _ => DesktopOptions.DefaultDataDirectory() };
        var reset = new Option<bool>("--reset") { Description = "Start a new game; the old save is moved aside, not deleted." };
        var seed = new Option<int?>("--seed") { Description = "Seed for the game's random numbers.", HelpName = "N" };
        var ads = new Option<string>("--ads") { Description = "Ad provider.", DefaultValueFactory = _ => "desktop" };
        ads.AcceptOnlyFromAmong("desktop", "instant", "off");
        var scene = new Option<string>("--scene") { Description = "Start scene.", DefaultValueFactory = _ => "game" };
        scene.AcceptOnlyFromAmong("game", "playground");
        var bench = new Option<bool>("--bench") { Description = "Print mean/p95/p99 frame time and draw calls over 600 frames after warm-up." };
        var msaa = new Option<bool>("--msaa") { Description = "4x multisampling (costly on software GL)." };
        var font = new Option<string?>("--font") { Description = "TTF font file (also MUDWORKS_FONT).", HelpName = "PATH" };
        var openWindow = new Option<string?>("--open-window") { Description = "Open this window once the game has started, and log its layout check.", HelpName = "NAME" };

        size.Validators.Add(result =>
        {
            if (!DesktopOptions.TryParseSize(result.GetValueOrDefault<string>() ?? "", out _, out _))
                result.AddError("--size must look like 540x960.");
        });
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 0)
                result.AddError("--frames must not be negative.");
        });

        var root = new RootCommand("Mudworks, an idle factory game.")
        {
            headless, frames, screenshot, size, dataDir, reset, seed, ads, scene, bench, msaa, font, openWindow,
        };
        root.SetAction(parsed =>
        {
            DesktopOptions.TryParseSize(parsed.GetValue(size)!, out var width, out var height);
            return run(new DesktopOptions
            {
                Headless = parsed.GetValue(headless),
                Frames = parsed.GetValue(frames),
                ScreenshotPath = parsed.GetValue(screenshot),
                Width = width,
                Height = height,
                DataDirectory = Path.GetFullPath(parsed.GetValue(dataDir)!),
                Reset = parsed.GetValue(reset),
                Seed = parsed.GetValue(seed),
                Ads = parsed.GetValue(ads)!,
                Scene = parsed.GetValue(scene)!,
                Bench = parsed.GetValue(bench),
                Msaa = parsed.GetValue(msaa),
                FontPath = parsed.GetValue(font),
                OpenWindow = parsed.GetValue(openWindow),
            });
        });
        return root;
    }
}
