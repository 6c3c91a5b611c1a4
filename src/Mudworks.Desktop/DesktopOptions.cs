using System.Globalization;

namespace Mudworks.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>True when --size was on the command line; a benchmark then measures that size alone.</summary>
    public bool SizeGiven { get; init; }

    public required string DataDirectory { get; init; }

    public bool Reset { get; init; }

    public int? Seed { get; init; }

    public string Ads { get; init; } = "desktop";

    public string Scene { get; init; } = "game";

    public bool Bench { get; init; }

    /// <summary>A named save written into the data directory before the game starts ("full-factory").</summary>
    public string? BenchSave { get; init; }

    public bool Msaa { get; init; }

    public string? FontPath { get; init; }

    /// <summary>A window of the game to open once it has started, for screenshots and the real-window check.</summary>
    public string? OpenWindow { get; init; }

    public string? AudioOutPath { get; init; }

    /// <summary>The automated player's strategy ("greedy", "no-ads", "idle"), or null to play by hand.</summary>
    public string? Autoplay { get; init; }

    /// <summary>Game hours an automated headless run plays.</summary>
    public double AutoplayHours { get; init; } = 24;

    /// <summary>The Unix second a headless automated run's game clock starts at; null for now.</summary>
    public long? AutoplayStart { get; init; }

    /// <summary>The last second <c>--autoplay-start</c> takes: the end of year 9999.</summary>
    public const long LastClockSecond = 253402300799;

    /// <summary>Where the automated run writes its timeline, plots, summary and soak table.</summary>
    public string? AutoplayReport { get; init; }

    /// <summary>The largest side of a window or of a headless screen.</summary>
    public const int MaxSide = 8192;

    /// <summary>
    /// $XDG_DATA_HOME/mudworks, else ~/.local/share/mudworks. A relative XDG_DATA_HOME is ignored, as the XDG rule
    /// says; null when there is no absolute home either, so nothing is written beside the caller.
    /// </summary>
    public static string? DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "mudworks");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.IsPathRooted(home) ? Path.Combine(home, ".local", "share", "mudworks") : null;
    }

    /// <summary>Parses "WxH" into two numbers, whatever their range.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
               int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height);
    }

    /// <summary>What is wrong with a size text, said after the option's name; null for a usable size.</summary>
    public static string? SizeProblem(string text)
    {
        if (!TryParseSize(text, out var width, out var height))
            return $"takes a width and a height in pixels, like 540x960, not \"{text}\".";
        if (width < 1 || height < 1)
            return $"needs both sides at least 1 pixel, not {text}.";
        if (width > MaxSide || height > MaxSide)
            return $"allows at most {MaxSide} pixels per side, not {text}.";
        return null;
    }
}
