using Mudworks.Engine;

namespace Mudworks.Tests.Support;

/// <summary>The toast as the player reads it, for tests without the real windows: a bare toast window to fill.</summary>
internal static class Toasts
{
    public static void Install() => Runtime.Current.Assets.Register("ui/Win_MsgTipWindow", () =>
    {
        var template = SceneObject.CreateTemplate("MsgTip");
        template.AddComponent<MsgTipWindow>();
        return template;
    });

    /// <summary>The text of the open toast; null when none is open.</summary>
    public static string? Shown => MsgTipWindow.Instance is { hasOpen: true } toast ? toast.title : null;
}
