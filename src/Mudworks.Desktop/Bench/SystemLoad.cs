namespace Mudworks.Desktop;

/// <summary>The machine's load averages, printed beside benchmark figures taken on a shared machine.</summary>
public static class SystemLoad
{
    /// <summary>The 1, 5 and 15 minute load averages ("20.67 18.98 13.68"), or "unknown".</summary>
    public static string Averages()
    {
        try
        {
            var fields = File.ReadAllText("/proc/loadavg").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return fields.Length >= 3 ? string.Join(' ', fields[..3]) : "unknown";
        }
        catch (IOException)
        {
            return "unknown";
        }
        catch (UnauthorizedAccessException)
        {
            return "unknown";
        }
    }
}
