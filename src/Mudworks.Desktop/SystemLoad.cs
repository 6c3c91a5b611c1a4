using System.Globalization;

namespace Mudworks.Desktop;

/// <summary>The machine's load averages, printed beside figures taken on a shared machine.</summary>
public static class SystemLoad
{
    /// <summary>The 1, 5 and 15 minute load averages ("20.67 18.98 13.68"), or "unknown".</summary>
    public static string Averages()
    {
        var fields = Fields();
        return fields.Length >= 3 ? string.Join(' ', fields[..3]) : "unknown";
    }

    /// <summary>The load average over the last minute; 0 where the system does not say.</summary>
    public static double LastMinute()
    {
        var fields = Fields();
        return fields.Length >= 1 && double.TryParse(fields[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var load) ? load : 0;
    }

    private static string[] Fields()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (IOException)
        {
            return [];
        }
        catch (UnauthorizedAccessException)
        {
            return [];
        }
    }
}
