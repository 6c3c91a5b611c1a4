using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Runs the engine in a resizable desktop window: input in, one engine frame, the draw list drawn, present.
/// Closing the window (or reaching the frame limit) is the application's quit. Focus loss and minimising are not
/// pauses: the game runs on, and while minimised the loop skips drawing and slows to about 20 updates a second.
/// </summary>
public static class RaylibHost
{
    public const int BenchWarmupFrames = 120;
    public const int BenchFrames = 600;
    private const float MaxFrameSeconds = 0.25f;
    private const double MinimisedFrameSeconds = 0.05;

    /// <summary>Opens the window, calls <paramref name="buildScene"/> once text can be measured, and runs until quit.</summary>
    public static int Run(RaylibHostOptions options, Action buildScene)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Bench)
            flags |= ConfigFlags.VSyncHint;
        if (options.Msaa)
            flags |= ConfigFlags.Msaa4xHint;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(flags);
        InitWindow(options.Width, options.Height, "Mudworks");
        if (!IsWindowReady())
        {
            Log.Error("The window could not be opened.");
            return 1;
        }
        // Esc belongs to the game (it closes the top window), not to raylib.
        SetExitKey(KeyboardKey.Null);

        var textures = new SpriteTextures();
        var text = new TextRenderer(FontFinder.Find(options.FontPath ?? Environment.GetEnvironmentVariable("MUDWORKS_FONT")));
        var scene = new SceneRenderer(textures);
        var ui = new UiRenderer(textures, text);
        var drawList = new DrawList();
        var runtime = Runtime.Current;
        runtime.Ui.TextMeasurer = text;
        UpdateScreenSize(runtime);
        buildScene();

        var stats = options.Bench ? new FrameStats(BenchFrames) : null;
        var frameLimit = options.Frames ?? (options.Bench ? BenchWarmupFrames + BenchFrames : (int?)null);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var allocatedAtWarmup = 0L;
        while (!WindowShouldClose() && (frameLimit == null || frames < frameLimit))
        {
            var frameStart = clock.Elapsed.TotalMilliseconds;
            var dt = Math.Min(GetFrameTime(), MaxFrameSeconds);
            frames++;
            UpdateScreenSize(runtime);
            RaylibInput.Feed(runtime.Input, runtime.Screen.Height);
            runtime.Tick(dt);
            if (IsWindowMinimized())
            {
                PollInputEvents();
                WaitTime(MinimisedFrameSeconds);
                continue;
            }
            HandleHostKeys(options);

            drawList.Build(runtime);
            BeginDrawing();
            scene.Draw(drawList);
            ui.Draw(runtime.Ui.BuildDrawList(), runtime.Screen.Height);
            EndDrawing();

            if (stats != null && frames > BenchWarmupFrames)
                stats.Add(clock.Elapsed.TotalMilliseconds - frameStart, scene.DrawCalls + ui.DrawCalls);
            if (frames == BenchWarmupFrames)
                allocatedAtWarmup = GC.GetAllocatedBytesForCurrentThread();
        }
        if (stats != null)
            stats.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmup;

        if (options.ScreenshotPath != null)
            SaveScreenshot(options.ScreenshotPath);
        runtime.SendQuit();
        if (stats != null)
            Console.WriteLine(stats.Summary());

        scene.Dispose();
        text.Dispose();
        textures.Dispose();
        CloseWindow();
        return 0;
    }

    private static void UpdateScreenSize(Runtime runtime)
    {
        runtime.Screen.Width = GetScreenWidth();
        runtime.Screen.Height = GetScreenHeight();
    }

    private static void HandleHostKeys(RaylibHostOptions options)
    {
        if (IsKeyPressed(KeyboardKey.F11))
            ToggleBorderlessWindowed();
        if (IsKeyPressed(KeyboardKey.F12))
        {
            var name = "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".png";
            SaveScreenshot(Path.Combine(options.DataDirectory, name));
        }
    }

    /// <summary>Writes what was last presented to a PNG at any path (raylib's own call keeps only the file name).</summary>
    private static void SaveScreenshot(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        var image = LoadImageFromScreen();
        var ok = ExportImage(image, path);
        UnloadImage(image);
        if (ok)
            Log.Info("Screenshot: " + path);
        else
            Log.Error("Screenshot failed: " + path);
    }
}
