using Mudworks.Engine;

namespace Mudworks.Tests.Support;

/// <summary>The toast as the player reads it: the text of the open toast window.</summary>
internal static class Toasts
{
    /// <summary>The game's toast template, for tests that run without the real start-up.</summary>
    public static void Install() => Runtime.Current.Assets.Register("ui/Win_MsgTipWindow", MsgTipPrefab.Build);

    /// <summary>The text of the open toast; null when none is open.</summary>
    public static string? Shown => MsgTipWindow.Instance is { hasOpen: true } toast ? toast.txtTitle?.Text : null;
}
