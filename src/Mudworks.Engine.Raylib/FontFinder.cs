namespace Mudworks.Engine.Raylib;

/// <summary>
/// Finds a TTF font on the machine: an explicit file, else a well-known sans face at its usual place, else the best
/// face found by searching the usual font folders.
/// </summary>
public static class FontFinder
{
    /// <summary>Names to look for, best first: bold faces suit the game's outlined labels.</summary>
    private static readonly string[] Preferred =
    [
        "DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf", "OpenSans-Bold.ttf", "Roboto-Bold.ttf",
        "arialbd.ttf", "Arial Bold.ttf", "segoeuib.ttf", "DejaVuSans.ttf", "NotoSans-Regular.ttf",
        "LiberationSans-Regular.ttf", "arial.ttf", "Arial.ttf",
    ];

    /// <summary>Where the usual packages put these faces below a font folder, tried before any folder is searched.</summary>
    private static readonly string[] KnownSubfolders =
        ["", "truetype/dejavu", "dejavu", "TTF", "truetype/noto", "noto", "truetype/liberation", "liberation", "truetype"];

    private static IEnumerable<string> SearchFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        yield return Path.Combine(home, "Library", "Fonts");
    }

    /// <summary>The explicit path when it is a font file, else the best face found; null when there is none.</summary>
    public static string? Find(string? explicitPath)
    {
        if (!string.IsNullOrEmpty(explicitPath))
        {
            // Raylib reads fonts by their file extension; anything else would quietly become its pixel font.
            if (!File.Exists(explicitPath))
                Log.Warning("Font not found: " + explicitPath);
            else if (!explicitPath.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) &&
                     !explicitPath.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                Log.Warning("Not a .ttf or .otf font: " + explicitPath);
            else
                return explicitPath;
        }
        if (FindKnown() is { } known)
            return known;
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var folder in SearchFolders())
        {
            if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
                continue;
            try
            {
                // Raylib loads single-face .ttf files only (not .ttc collections).
                foreach (var file in Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories))
                    found.TryAdd(Path.GetFileName(file), file);
            }
            catch (Exception e) when (e is UnauthorizedAccessException or IOException)
            {
                // An unreadable folder just holds no fonts for us.
            }
        }
        foreach (var name in Preferred)
        {
            if (found.TryGetValue(name, out var path))
                return path;
        }
        return found.Values.FirstOrDefault();
    }

    // The best face at a well-known place, without listing any folder.
    private static string? FindKnown()
    {
        foreach (var name in Preferred)
        {
            foreach (var folder in SearchFolders())
            {
                if (string.IsNullOrEmpty(folder))
                    continue;
                foreach (var sub in KnownSubfolders)
                {
                    var path = Path.Combine(folder, sub, name);
                    if (File.Exists(path))
                        return path;
                }
            }
        }
        return null;
    }
}
