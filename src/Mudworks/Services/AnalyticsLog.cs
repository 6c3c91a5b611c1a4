using System.Text.Json;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Design events kept on this machine, one JSON object per line: {"time": ISO-8601 UTC, "name": event}.</summary>
public sealed class AnalyticsLog
{
    public const string FILE_NAME = "analytics.jsonl";

    private readonly string? _path;

    /// <summary>Without a data directory the events are dropped.</summary>
    public AnalyticsLog(string? dataDirectory)
    {
        if (!string.IsNullOrEmpty(dataDirectory))
            _path = Path.Combine(dataDirectory, FILE_NAME);
    }

    /// <summary>The player can switch the log off in the settings; events are then dropped.</summary>
    public bool Enabled { get; set; } = true;

    public void Append(string name, DateTime utc)
    {
        if (_path == null || !Enabled)
            return;
        var line = JsonSerializer.Serialize(new AnalyticsEvent(utc.ToString("O"), name)) + "\n";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics never stops the game.
            Log.Error("Analytics event " + name + " not written: " + e.Message);
        }
    }
}
