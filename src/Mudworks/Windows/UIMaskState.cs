namespace Mudworks;

/// <summary>Whether a pooled window mask is free or behind a window.</summary>
public enum UIMaskState
{
    None = 0,
    Use = 1,
}
