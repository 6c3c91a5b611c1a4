using Mudworks.Engine;

namespace Mudworks;

/// <summary>What an automated run plays with.</summary>
public sealed record AutoplaySettings
{
    public AutoplayStrategy Strategy { get; init; } = AutoplayStrategy.Greedy;

    /// <summary>Where the game keeps its data; the save lives here unless <see cref="Store"/> is given.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>A store to play on instead of the save file; it stays its creator's to dispose.</summary>
    public IPreferenceStore? Store { get; init; }

    public int? Seed { get; init; }

    public string Ads { get; init; } = AdManager.ADS_INSTANT;

    /// <summary>Game seconds per step: ten steps per game second.</summary>
    public float StepSeconds { get; init; } = 0.1f;

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>The game clock's time at the start.</summary>
    public DateTime StartUtc { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The idle strategy's minutes at the game before it closes it.</summary>
    public double IdlePlayMinutes { get; init; } = 5;

    /// <summary>The idle strategy's minutes away before it starts the game again.</summary>
    public double IdleAwayMinutes { get; init; } = 30;

    /// <summary>Runs on each fresh runtime before the start scene is built (the desktop registers its icons here).</summary>
    public Action<Runtime>? PrepareRuntime { get; init; }
}
