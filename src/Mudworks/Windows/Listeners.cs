using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Adds or removes a window's listeners with one list: a window writes its bus messages and buttons once, in a
/// method that takes <c>on</c>, and calls it with true when it opens and false when it closes, so the two never drift.
/// Every button wired here also clicks: this is the one place buttons get their sound.
/// </summary>
public static class Listeners
{
    public static void Bus(bool on, SendType type, BroadcastCallBack callback)
    {
        if (on)
            Send.RegisterMsg(type, callback);
        else
            Send.UnregisterMsg(type, callback);
    }

    private static readonly Action PlayClick = static () => SoundMgr.Instance.PlaySound(SoundNames.ButtonClick);

    /// <summary>A button wired with two actions still clicks once: the sound's cool-down takes the second.</summary>
    public static void Click(bool on, Button? button, Action action)
    {
        if (button == null)
            return;
        if (on)
        {
            button.OnClick.AddListener(PlayClick);
            button.OnClick.AddListener(action);
        }
        else
        {
            button.OnClick.RemoveListener(PlayClick);
            button.OnClick.RemoveListener(action);
        }
    }
}
