namespace Mudworks.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public required string DataDirectory { get; init; }

    public bool Reset { get; init; }

    public int? Seed { get; init; }

    public string Ads { get; init; } = "desktop";

    public string Scene { get; init; } = "game";

    public bool Bench { get; init; }

    public bool Msaa { get; init; }

    public string? FontPath { get; init; }

    /// <summary>A window of the game to open once it has started, for screenshots and the real-window check.</summary>
    public string? OpenWindow { get; init; }

    /// <summary>$XDG_DATA_HOME/mudworks, else ~/.local/share/mudworks.</summary>
    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "mudworks");
    }

    /// <summary>Parses "WxH" with both sides positive.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height) &&
               width > 0 && height > 0;
    }
}
