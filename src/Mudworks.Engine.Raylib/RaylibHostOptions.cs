namespace Mudworks.Engine.Raylib;

/// <summary>How the window host runs: window size, optional frame limit, final screenshot, sprites and benchmark.</summary>
public sealed record RaylibHostOptions(int Width, int Height, string DataDirectory)
{
    /// <summary>Quit after this many frames, as a window close would.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG of the last frame drawn, written on quit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Set-up that needs no window (the game's runtime and its icons), run on a worker while the window opens, so the
    /// first frame does not wait for both in turn. The sprites it returns are rasterised before the first frame, so
    /// opening a window never stalls on them.
    /// </summary>
    public Func<IReadOnlyCollection<Sprite>>? Prepare { get; init; }

    /// <summary>A TTF to use instead of searching the font folders.</summary>
    public string? FontPath { get; init; }

    /// <summary>4× multisampling: smoother edges, about twice the frame time on software GL.</summary>
    public bool Msaa { get; init; }

    /// <summary>Measure frame times after a warm-up and print them; vsync is off so the work itself is timed.</summary>
    public bool Bench { get; init; }

    /// <summary>A .wav file that gets what the mixer produced on game time, instead of the speakers.</summary>
    public string? AudioCapturePath { get; init; }

    /// <summary>Runs once the first frame is on screen, before the benchmark's warm-up frames go on.</summary>
    public Action? AfterFirstFrame { get; init; }
}
