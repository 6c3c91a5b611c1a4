using System.Text.Json.Serialization;

namespace Mudworks;

/// <summary>One line of the analytics file.</summary>
public sealed record AnalyticsEvent(
    [property: JsonPropertyName("time")] string Time,
    [property: JsonPropertyName("name")] string Name);
