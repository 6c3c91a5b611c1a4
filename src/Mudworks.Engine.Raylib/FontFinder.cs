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

    /// <summary>
    /// A .ttf or .otf name (raylib picks its loader by the extension) over TrueType outlines, which is all raylib
    /// reads: the file starts with the version 1.0 tag or "true".
    /// </summary>
    private static bool IsTrueTypeFile(string path)
    {
        if (!path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            return false;
        Span<byte> tag = stackalloc byte[4];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(tag, tag.Length, throwOnEndOfStream: false) < tag.Length)
                return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return tag.SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0]) || tag.SequenceEqual("true"u8);
    }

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
            if (IsTrueTypeFile(explicitPath))
                return explicitPath;
            // Missing or junk alike: raylib would turn junk into its pixel font, so both get the system face.
            Log.Warning("Font " + explicitPath + " is not a usable font file; using the system font instead.");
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
