namespace Mudworks;

/// <summary>What the desktop program tells the game at start: where its data lives and which ad provider to use.</summary>
public sealed record GameOptions(string DataDirectory, string Ads = "desktop");
