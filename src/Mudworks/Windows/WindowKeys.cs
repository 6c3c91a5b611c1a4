using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The desktop's keys for windows: Esc presses the close button of the window on top (or the button that closes it
/// from outside), Enter presses its main button when it has exactly one. Windows without such a button ignore the
/// key, and nothing reacts while a rewarded break covers the screen.
/// </summary>
public sealed class WindowKeys : Behaviour
{
    private readonly List<KeyButton> found = new();

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (input.GetKeyDown(Key.Escape))
            Press(Key.Escape);
        else if (input.GetKeyDown(Key.Enter))
            Press(Key.Enter);
    }

    /// <summary>Presses the button the key means for the window on top; false when there is none.</summary>
    public bool Press(Key key)
    {
        if (AdManager.Instance.Provider is DesktopAdProvider { IsOnBreak: true })
            return false;
        var top = WindowMgr.Instance.GetTopWindow();
        if (top == null)
            return false;
        var button = FindButton(top, key);
        if (button == null)
            return false;
        button.OnClick.Invoke();
        return true;
    }

    private Button? FindButton(BaseWindow top, Key key)
    {
        found.Clear();
        top.SceneObject.GetComponentsInChildren(found);
        Button? own = null;
        var count = 0;
        foreach (var candidate in found)
        {
            if (candidate.ForWindow.Length > 0 || !candidate.IsReady(key))
                continue;
            // The last one in drawing order is in front: a confirmation's cancel before its window's close.
            own = candidate.Button;
            count++;
        }
        if (key == Key.Enter)
            return count == 1 ? own : null;
        if (own != null)
            return own;
        found.Clear();
        SceneObject.GetComponentsInChildren(found);
        foreach (var candidate in found)
        {
            if (candidate.ForWindow == top.WindowName && candidate.IsReady(key))
                return candidate.Button;
        }
        return null;
    }
}
