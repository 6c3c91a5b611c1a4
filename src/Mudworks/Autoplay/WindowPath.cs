namespace Mudworks;

/// <summary>A control of a window: the window's class name and the child path from the window's root.</summary>
public sealed record WindowPath(string Window, string Child);
