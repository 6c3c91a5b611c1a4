namespace Mudworks;

/// <summary>
/// A window the player opens now and then to press the item buttons of one list: what opens it, the list whose
/// children are the items, the button under each item, what closes it, and how many game seconds between visits.
/// </summary>
public sealed record ListVisit(WindowPath Open, WindowPath List, string ItemButton, WindowPath Close, float Period);
