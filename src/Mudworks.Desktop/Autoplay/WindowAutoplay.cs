namespace Mudworks.Desktop;

/// <summary>The automated player in the window, with the soak log its meter writes to once a minute.</summary>
public sealed record WindowAutoplay(AutoPlayer Player, SoakLog Soak);
