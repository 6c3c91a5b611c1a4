/*
 * Splits timeline events into purchases, which carry a price, and milestones.
 */
namespace Mudworks;

public enum TimelineEventKind
{
    Purchase,
    Milestone,
}
