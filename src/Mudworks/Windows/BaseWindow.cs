using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A 2D screen made from the template "ui/Win_" + its class name. Open runs OnPreOpen, InitMsg, activation, OnOpen;
/// close runs ClearMsg, OnPreClose, OnClose. Bus and button handlers exist only while it is open.
/// </summary>
public abstract class BaseWindow : Behaviour
{
    private WindowInfo? m_windowInfo;

    /// <summary>True from the start of opening to the start of closing.</summary>
    public bool hasOpen;

    public WindowInfo windowInfo => m_windowInfo ??= SceneObject.GetOrAddComponent<WindowInfo>();

    /// <summary>The window's name: its class name.</summary>
    public string WindowName => GetType().Name;

    protected override void Awake() => InitCtrl();

    public virtual void InitCtrl() { }
    public virtual void OnPreOpen() { }
    public virtual void OnOpen() { }
    public virtual void OnPreClose() { }

    public virtual void OnClose() => SceneObject.SetActive(false);

    public virtual void InitMsg() { }
    public virtual void ClearMsg() { }

    public virtual void CloseWindow() => WindowMgr.Instance.CloseWindow(WindowName);

    public void DoOpen()
    {
        if (hasOpen)
            return;
        hasOpen = true;
        Transform.LocalPosition = windowInfo.openPos;
        Transform.LocalScale = System.Numerics.Vector3.One;
        OnPreOpen();
        InitMsg();
        SceneObject.SetActive(true);
        OnOpen();
    }

    public void DoClose(bool needPlay)
    {
        hasOpen = false;
        ClearMsg();
        OnPreClose();
        OnClose();
    }
}
