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
        // Before the atlas's mip chain is made and freed on a worker.
        MallocThreshold.KeepDefault();
        SetConfigFlags(flags);
        var preparing = StartupAssets.Prepare(options);
        InitWindow(options.Width, options.Height, "Mudworks");
        if (!IsWindowReady())
        {
            Log.Error("The window could not be opened.");
            // The set-up may still be writing the save the caller closes next.
            Task.WaitAny(preparing);
            return 1;
        }
        if (SizeBeyondScreen(options.Width, options.Height) is { } problem)
        {
            Log.Error(problem);
            CloseWindow();
            Task.WaitAny(preparing);
            return 2;
        }
        // Esc belongs to the game (it closes the top window), not to raylib.
        SetExitKey(KeyboardKey.Null);

        var assets = preparing.GetAwaiter().GetResult();
        var textures = new SpriteTextures(assets.Atlas);
        var font = FontFor(assets);
        var text = new TextRenderer(font, assets.Atlas);
        var scene = new SceneRenderer(textures, keepStaticLayer: !options.Msaa);
        var ui = new UiRenderer(textures, text);
        var drawList = new DrawList();
        var runtime = Runtime.Current;
        using var audio = new RaylibAudio(runtime.Audio, options.AudioCapturePath);
        runtime.Ui.TextMeasurer = text;
        UpdateScreenSize(runtime);
        buildScene();
        // One upload for what the first frame shows: the font, the known sprites and those the scene just made. Their
        // mipmaps are built on workers while the first frame's update runs.
        textures.Gather(runtime.Scene.Roots);
        Task? mipmaps = Task.Run(assets.Atlas.PrepareMipmaps);

        var stats = options.Bench ? new FrameStats(BenchFrames) : null;
        var phases = stats?.Phases;
        var frameLimit = options.Frames ?? (options.Bench ? BenchWarmupFrames + BenchFrames : (int?)null);
        using var signals = new QuitSignals();
        var clock = Stopwatch.StartNew();
        var lastFrame = 0.0;
        var frames = 0;
        bool? captured = null;
        while (!signals.Requested && !runtime.QuitRequested && !WindowShouldClose() && (frameLimit == null || frames < frameLimit))
        {
            // Raylib's own frame time only advances when a frame is drawn, so a minimised window would slow the game.
            var frameStart = clock.Elapsed.TotalSeconds;
            phases?.Start();
            var dt = (float)Math.Min(frameStart - lastFrame, MaxFrameSeconds);
            lastFrame = frameStart;
            frames++;
            UpdateScreenSize(runtime);
            RaylibInput.Feed(runtime.Input, runtime.Screen.Height);
            runtime.Tick(dt);
            audio.Update(runtime.Clock);
            if (IsWindowMinimized())
            {
                PollInputEvents();
                WaitTime(MinimisedFrameSeconds);
                continue;
            }
            HandleHostKeys(runtime.Screen);
            var last = frames == frameLimit && options.ScreenshotPath != null;
            var screenshot = last ? options.ScreenshotPath
                : IsKeyPressed(KeyboardKey.F12) ? ScreenshotName(options.DataDirectory) : null;

            phases?.Mark(FramePhase.Update);
            drawList.Build(runtime);
            phases?.Mark(FramePhase.SceneWalk);
            FinishUpload(ref mipmaps, textures, runtime.Scene.Roots, font);
            var written = DrawFrame(scene, ui, drawList, runtime, screenshot, phases);
            if (last)
                captured = written;
            if (frames == 1)
            {
                var firstFrame = ProcessClock.LogFirstFrame();
                if (stats != null)
                    stats.FirstFrameShown(firstFrame);
                UiAtlas.WarmMipmapRebuild();
                options.AfterFirstFrame?.Invoke();
            }

            ManagedMemory.TrimIfGrown();

            if (stats != null && frames > BenchWarmupFrames)
                stats.Add((clock.Elapsed.TotalSeconds - frameStart) * 1000.0, scene.DrawCalls + ui.DrawCalls, scene.Triangles + ui.Triangles);
            if (frames == BenchWarmupFrames)
                stats?.BeginMeasuring();
        }
        stats?.EndMeasuring();

        // Closed before the frame limit: draw the last frame once more to capture it.
        FinishUpload(ref mipmaps, textures, runtime.Scene.Roots, font);
        if (options.ScreenshotPath != null && captured == null)
            captured = DrawFrame(scene, ui, drawList, runtime, options.ScreenshotPath);
        runtime.SendQuit();
        if (stats != null)
            Console.WriteLine(stats.Summary());

        scene.Dispose();
        ui.Dispose();
        textures.Dispose();
        CloseWindow();
        // A screenshot asked for and not written fails the run: scripts rely on it.
        return captured == false ? 1 : 0;
    }

    /// <summary>
    /// Uploads the first atlas pages once their mipmaps are ready, before anything is drawn, with the sprites the first
    /// update made (a loading bar): put in later, they would cost the driver's first mipmap rebuild before the frame.
    /// </summary>
    private static void FinishUpload(ref Task? mipmaps, SpriteTextures textures, IReadOnlyList<SceneObject> roots, SdfFont font)
    {
        if (mipmaps == null)
            return;
        mipmaps.Wait();
        textures.Gather(roots);
        // Start-up's garbage goes before the driver takes its copy of the atlas, which is the window's peak of memory.
        ManagedMemory.Trim();
        textures.Atlas.Upload();
        font.Place(textures.Atlas);
        mipmaps = null;
    }

    private static SdfFont FontFor(StartupAssets assets)
    {
        var fontPath = assets.FontPath;
        if (assets.Font != null)
        {
            Log.Info("Font: " + fontPath);
            return assets.Font;
        }
        if (fontPath == null)
            Log.Warning("No TTF font found; using the built-in font.");
        else
            Log.Error("Font failed to load: " + fontPath);
        var font = SdfFont.FromBuiltIn();
        assets.Atlas.Add(font.Images);
        return font;
    }

    /// <summary>Why the window cannot have this size on its monitor (under Xvfb, the virtual screen), or null.</summary>
    private static string? SizeBeyondScreen(int width, int height)
    {
        var monitor = GetCurrentMonitor();
        int screenWidth = GetMonitorWidth(monitor), screenHeight = GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight))
            return null;
        return $"--size {width}x{height} does not fit the screen of {screenWidth}x{screenHeight}; choose a size up to that.";
    }

    /// <summary>
    /// Draws one frame; a screenshot is read before the buffers swap, while the picture is still there.
    /// False when a screenshot was asked for and not written.
    /// </summary>
    private static bool DrawFrame(SceneRenderer scene, UiRenderer ui, DrawList drawList, Runtime runtime, string? screenshot,
        FramePhases? phases = null)
    {
        var uiList = runtime.Ui.BuildDrawList();
        phases?.Mark(FramePhase.UiWalk);
        BeginDrawing();
        scene.Draw(drawList);
        phases?.Mark(FramePhase.SceneSubmit);
        ui.Draw(uiList, runtime.Screen.Height);
        phases?.Mark(FramePhase.UiSubmit);
        phases?.WaitForGpu();
        var written = screenshot == null || SaveScreenshot(screenshot);
        EndDrawing();
        phases?.Mark(FramePhase.Swap);
        return written;
    }

    // A minimised window may report a zero size; the game keeps laying out for the last real one.
    private static void UpdateScreenSize(Runtime runtime)
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        if (width <= 0 || height <= 0)
            return;
        runtime.Screen.Width = width;
        runtime.Screen.Height = height;
    }

    private static void HandleHostKeys(ScreenInfo screen)
    {
        if (IsKeyPressed(KeyboardKey.F11))
            screen.FullScreen = !screen.FullScreen;
        if (screen.FullScreen != IsWindowState(ConfigFlags.BorderlessWindowMode))
            ToggleBorderlessWindowed();
    }

    private static string ScreenshotName(string dataDirectory) =>
        Path.Combine(dataDirectory, "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".png");

    /// <summary>Writes the frame being drawn to a PNG at any path (raylib's own call keeps only the file name).</summary>
    private static bool SaveScreenshot(string path)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
                Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("Screenshot failed: " + path + " (" + e.Message + ")");
            return false;
        }
        var image = LoadImageFromScreen();
        var ok = ExportImage(image, path);
        UnloadImage(image);
        if (ok)
            Log.Info("Screenshot: " + path);
        else
            Log.Error("Screenshot failed: " + path);
        return ok;
    }
}
