using System.Globalization;

namespace Mudworks.Engine.Raylib;

/// <summary>This process's resident memory as the Linux kernel counts it, from /proc/self/status.</summary>
public static class ProcessMemory
{
    /// <summary>The most resident memory held so far ("VmHWM"), in MiB; 0 where the system does not say.</summary>
    public static double PeakMegabytes() => Megabytes("VmHWM:");

    /// <summary>The resident memory now ("VmRSS"), in MiB; 0 where the system does not say.</summary>
    public static double ResidentMegabytes() => Megabytes("VmRSS:");

    private static double Megabytes(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return ParseKilobytes(line[field.Length..]) / 1024.0;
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
