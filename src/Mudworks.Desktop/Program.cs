using Mudworks.Engine;
using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Create(Run).Parse(args).Invoke();

    private static int Run(DesktopOptions options)
    {
        Directory.CreateDirectory(options.DataDirectory);
        using var logger = SerilogLogSink.CreateLogger(options.DataDirectory);
        Log.Sink = new SerilogLogSink(logger);
        try
        {
            return RunLogged(options);
        }
        catch (Exception e)
        {
            // Into the log file too, where a player can find it for a bug report.
            Log.Error("Unhandled exception: " + e);
            return 1;
        }
    }

    private static int RunLogged(DesktopOptions options)
    {
        Log.Info("Mudworks " + options.Scene + (options.Headless ? " headless" : "") + ", data in " + options.DataDirectory);

        if (options.Reset && SqlitePreferenceStore.MoveAside(options.DataDirectory, "reset") is { } moved)
            Log.Info("Old save moved to " + moved);
        using var store = new SqlitePreferenceStore(options.DataDirectory);
        Runtime.Reset(store, new SeededRandom(options.Seed));
        var atlas = new IconAtlas();
        BuiltinIcons.AddTo(atlas);
        atlas.Install(Runtime.Current.Assets);

        void BuildScene()
        {
            if (options.Scene == "playground")
                Playground.Build();
            else
                GameStart.CreateStartScene(new GameOptions(options.DataDirectory, options.Ads));
            if (options.OpenWindow != null)
                WindowShowcase.Create(options.OpenWindow);
        }

        if (options.Headless)
        {
            BuildScene();
            return HeadlessRunner.Run(options);
        }
        return RaylibHost.Run(new RaylibHostOptions(options.Width, options.Height, options.DataDirectory)
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            FontPath = options.FontPath,
            Msaa = options.Msaa,
            Bench = options.Bench,
            Sprites = atlas.Sprites,
        }, BuildScene);
    }
}
