using Mudworks.Engine;
using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Invoke(args, Run);

    private static int Run(DesktopOptions options)
    {
        // Checked before the log file is opened, so a directory that cannot be used is left as it was.
        if (DataDirectory.Prepare(options.DataDirectory) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        using var sink = new SerilogLogSink(options.DataDirectory);
        Log.Sink = sink;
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
        if (BenchSuite.Leads(options))
            return BenchSuite.Run(options);
        if (BenchSuite.RunsBareLoop(options))
            return BenchSuite.RunBareLoop(options);
        Log.Info("Mudworks " + options.Scene + (options.Headless ? " headless" : "") + ", data in " + options.DataDirectory);
        var reset = options.Reset;
        while (true)
        {
            if (reset && SqlitePreferenceStore.MoveAside(options.DataDirectory, "reset") is { } moved)
                Log.Info("Old save moved to " + moved);
            var code = RunGame(options);
            // "Start a new game" in the settings quits the game; it then starts again over a fresh save.
            if (code != 0 || !NewGameRequest.Take())
                return code;
            GameReset.All();
            reset = true;
            // The new game is a fresh one, not the benchmark's save again.
            options = options with { BenchSave = null };
        }
    }

    private static int RunGame(DesktopOptions options)
    {
        if (options.Autoplay != null && options.Headless)
            return AutoplayRunner.RunHeadless(options, _ => InstallIcons());
        using var store = OpenSave(options.DataDirectory);
        if (store == null)
            return 1;
        WindowAutoplay? autoplay = null;

        // Needs no window: in one, it runs while the window opens. The game's own icons are rasterised with the
        // built-in ones, so none is rasterised in the middle of a frame.
        IReadOnlyCollection<Sprite> SetUp()
        {
            if (options.BenchSave == FullFactorySave.NAME)
                FullFactorySave.Write(store);
            Runtime.Reset(store, new SeededRandom(options.Seed));
            return InstallIcons().Sprites.Concat(GameIcons.Shared.Sprites).ToList();
        }

        void BuildScene()
        {
            if (options.Scene == "playground")
                Playground.Build();
            else if (options.Scene == "bare")
                new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            else if (options.Scene == "window-check")
                WindowCheck.Build(new GameOptions(options.DataDirectory, options.Ads));
            else
                GameStart.CreateStartScene(new GameOptions(options.DataDirectory, options.Ads));
            if (options.Autoplay != null)
                autoplay = AutoplayRunner.AttachToWindow(options);
            if (options.Scene == "game" && options.BenchSave == FullFactorySave.NAME)
                FullFactorySave.FillYardOnStart();
            if (options.OpenWindow != null)
                WindowShowcase.Create(options.OpenWindow);
        }

        if (options.Headless)
        {
            SetUp();
            BuildScene();
            return HeadlessRunner.Run(options);
        }
        var exit = RaylibHost.Run(new RaylibHostOptions(options.Width, options.Height, options.DataDirectory)
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            FontPath = options.FontPath,
            Msaa = options.Msaa,
            Bench = options.Bench,
            Prepare = SetUp,
            AudioCapturePath = options.AudioOutPath,
            AfterFirstFrame = options.Bench && options.Scene == "game" && options.BenchSave == FullFactorySave.NAME
                ? FullFactorySave.Settle : null,
        }, BuildScene);
        if (autoplay != null)
            AutoplayRunner.Finish(options, autoplay);
        return exit;
    }

    private static IconAtlas InstallIcons()
    {
        var atlas = new IconAtlas();
        BuiltinIcons.AddTo(atlas);
        atlas.Install(Runtime.Current.Assets);
        return atlas;
    }

    private static SqlitePreferenceStore? OpenSave(string dataDirectory)
    {
        try
        {
            return new SqlitePreferenceStore(dataDirectory);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            Log.Error($"The save in {dataDirectory} cannot be opened ({e.Message}); check that it is writable, or pass --data-dir with another folder.");
            return null;
        }
    }
}
