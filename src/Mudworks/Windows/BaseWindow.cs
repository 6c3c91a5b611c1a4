using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A 2D screen made from the template "ui/Win_" + its class name. Open runs OnPreOpen, InitMsg, activation, the open
/// animation and OnOpen; close runs ClearMsg, OnPreClose, the close animation and OnClose. Bus and button handlers
/// exist only while it is open. Animations run on unscaled time.
/// </summary>
public abstract class BaseWindow : Behaviour
{
    public const string EMPTY_CLOSE_TEMPLATE = "WindowClose";
    public const string EMPTY_CLOSE_NAME = "EmptyClose";
    public const string CUSTOM_ANIM_ERROR = "未实现";

    private WindowInfo? m_windowInfo;

    /// <summary>The full-screen invisible button behind the content, when the window closes on an empty tap.</summary>
    public SceneObject? emptyClose;

    public MaskItemView? mask;

    /// <summary>True from the start of opening to the start of closing.</summary>
    public bool hasOpen;

    public Tween? tweener;

    /// <summary>The alpha half of a scale-and-alpha animation; stopped with <see cref="tweener"/>.</summary>
    private Tween? alphaTweener;

    public CanvasGroup? canvasGroup;

    public WindowInfo windowInfo => m_windowInfo ??= SceneObject.GetOrAddComponent<WindowInfo>();

    /// <summary>False for windows the desktop keys pass over, such as the toast floating above everything.</summary>
    public virtual bool TakesKeys => true;

    /// <summary>
    /// The windows keys pass over (main screen, currency bar, loading screen, toast) are always there or have their
    /// own sound, so they open and close silently.
    /// </summary>
    private bool SoundsOpenClose => TakesKeys;

    /// <summary>The window's name: its class name.</summary>
    public string WindowName => GetType().Name;

    protected override void Awake()
    {
        if (windowInfo.closeOnEmpty)
            AddEmptyClose();
        InitCtrl();
        canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
    }

    public virtual void InitCtrl() { }
    public virtual void DestroyUI() { }
    public virtual void OnPreOpen() { }
    public virtual void OnOpen() { }
    public virtual void OnPreClose() { }

    public virtual void OnClose()
    {
        mask?.ClearData();
        mask = null;
        SceneObject.SetActive(false);
    }

    public virtual void InitMsg() { }
    public virtual void ClearMsg() { }
    public virtual void InitBtn() { }

    public virtual void CloseWindow() => WindowMgr.Instance.CloseWindow(WindowName);

    public void DoOpen()
    {
        if (hasOpen)
            return;
        hasOpen = true;
        Transform.LocalPosition = windowInfo.openPos;
        Transform.LocalScale = Vector3.One;
        if (canvasGroup != null)
            canvasGroup.Alpha = 1f;
        OnPreOpen();
        InitMsg();
        SceneObject.SetActive(true);
        if (SoundsOpenClose)
            SoundMgr.Instance.PlaySound(SoundNames.WindowOpen);
        Animate(windowInfo.openAnimType, opening: true);
        if (windowInfo.mask)
        {
            mask?.ClearData();
            mask = WindowMgr.Instance.GetMaskView(Transform);
        }
    }

    public void DoClose(bool needPlay)
    {
        hasOpen = false;
        ClearMsg();
        OnPreClose();
        if (SoundsOpenClose)
            SoundMgr.Instance.PlaySound(SoundNames.WindowClose);
        if (needPlay)
            Animate(windowInfo.closeAnimType, opening: false);
        else
        {
            StopTweens();
            OnClose();
        }
    }

    private void Animate(OpenAnimType animType, bool opening)
    {
        StopTweens();
        var time = windowInfo.animTime;
        var t = Transform;
        switch (animType)
        {
            case OpenAnimType.Position:
                t.LocalPosition = opening ? windowInfo.defaultPos : windowInfo.openPos;
                tweener = t.LocalMoveTo(opening ? windowInfo.openPos : windowInfo.defaultPos, time);
                break;
            case OpenAnimType.Scale:
                if (opening)
                    t.LocalScale = Vector3.Zero;
                tweener = t.ScaleTo(opening ? 1f : 0f, time);
                break;
            case OpenAnimType.Alpha when canvasGroup != null:
                if (opening)
                    canvasGroup.Alpha = 0f;
                tweener = canvasGroup.AlphaTo(opening ? 1f : 0f, time);
                break;
            case OpenAnimType.ScaleAndAlpha:
                if (opening)
                    t.LocalScale = Vector3.Zero;
                tweener = t.ScaleTo(opening ? 1f : 0f, time);
                if (canvasGroup != null)
                {
                    if (opening)
                        canvasGroup.Alpha = 0f;
                    alphaTweener = canvasGroup.AlphaTo(opening ? 1f : 0f, time).SetUpdate(true);
                }
                break;
            case OpenAnimType.Custom:
                Log.Error(CUSTOM_ANIM_ERROR);
                break;
        }
        if (tweener == null)
        {
            Finish(opening);
            return;
        }
        tweener.Value.SetUpdate(true).OnComplete(opening ? FinishOpen : FinishClose);
    }

    private void FinishOpen()
    {
        tweener = null;
        alphaTweener = null;
        OnOpen();
    }

    private void FinishClose()
    {
        tweener = null;
        alphaTweener = null;
        OnClose();
    }

    private void Finish(bool opening)
    {
        if (opening)
            OnOpen();
        else
            OnClose();
    }

    private void StopTweens()
    {
        tweener?.Kill();
        alphaTweener?.Kill();
        tweener = null;
        alphaTweener = null;
    }

    private void AddEmptyClose()
    {
        var template = LocalAssetMgr.Instance.Load_UITemplate(EMPTY_CLOSE_TEMPLATE);
        if (template == null)
            return;
        var close = SceneObject.Instantiate(template);
        close.Layer = SceneObject.Layer;
        close.Name = EMPTY_CLOSE_NAME;
        close.Transform.SetParent(Transform, worldPositionStays: false);
        close.Transform.SetAsFirstSibling();
        if (close.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            Listeners.Click(true, button, CloseWindow);
        }
        emptyClose = close;
    }
}
