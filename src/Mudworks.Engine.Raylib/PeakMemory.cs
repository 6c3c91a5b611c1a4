using System.Globalization;

namespace Mudworks.Engine.Raylib;

/// <summary>The most resident memory this process has held so far, as the Linux kernel counts it.</summary>
public static class PeakMemory
{
    private const string Field = "VmHWM:";

    /// <summary>The "VmHWM" line of /proc/self/status in megabytes (MiB); 0 where there is no such file.</summary>
    public static double ResidentMegabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(Field, StringComparison.Ordinal))
                    return ParseKilobytes(line[Field.Length..]) / 1024.0;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return 0;
    }

    /// <summary>Reads " 108124 kB"; 0 for anything else.</summary>
    private static double ParseKilobytes(string text)
    {
        var value = text.Trim();
        if (value.EndsWith(" kB", StringComparison.Ordinal))
            value = value[..^3].TrimEnd();
        return long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var kilobytes) ? kilobytes : 0;
    }
}
