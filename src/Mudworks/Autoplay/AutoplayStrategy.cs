namespace Mudworks;

/// <summary>How the automated player plays.</summary>
public enum AutoplayStrategy
{
    /// <summary>Everything it can reach, videos included.</summary>
    Greedy,

    /// <summary>As greedy, but never watches a video.</summary>
    NoAds,

    /// <summary>As greedy in short sessions, closing the game in between so the offline pay counts.</summary>
    Idle,
}
