namespace Mudworks.Tests.Reliability;

/// <summary>What the automated player got done in killed runs, read from the writes the save committed.</summary>
internal sealed class PlayCounts
{
    public int Collects { get; set; }

    public int FloorLevels { get; set; }

    public int Research { get; set; }

    public long GameSeconds { get; set; }

    public void Add(PlayCounts run)
    {
        Collects += run.Collects;
        FloorLevels += run.FloorLevels;
        Research += run.Research;
        GameSeconds += run.GameSeconds;
    }

    public override string ToString() =>
        $"{Collects} collects, {FloorLevels} floor levels, {Research} research levels in at least {GameSeconds} game s";
}
