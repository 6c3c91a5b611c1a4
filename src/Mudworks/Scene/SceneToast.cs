using Mudworks.Engine;

namespace Mudworks;

/// <summary>Refusals the player causes in the scene ("Not much cash"): the toast, and its text in the log.</summary>
public static class SceneToast
{
    public static void Show(string text)
    {
        Log.Info(text);
        MsgTipWindow.ShowTip(text);
    }
}
