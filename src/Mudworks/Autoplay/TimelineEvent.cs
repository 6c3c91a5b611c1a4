namespace Mudworks;

/// <summary>A purchase (with its price) or a milestone, at game-clock and active seconds.</summary>
public sealed record TimelineEvent(double Time, double Active, TimelineEventKind Kind, string What, double Price);
