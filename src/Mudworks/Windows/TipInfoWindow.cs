/*
 * Holds what the tip windows share: finding the controls, wiring the two buttons and owning the
 * shown tip. Subclasses set tipInfo before opening; OnPreOpen then calls their Refresh, and
 * OnPreClose gives the tip back. The click handlers are empty here, so a button does nothing until
 * a subclass overrides its handler.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The common base of the tip windows: title, icon, a close and an OK button, and the tip shown.</summary>
public abstract class TipInfoWindow<T> : BaseWindow where T : BaseWindow
{
    /// <summary>
    /// A static field of a generic class exists once per type argument, so each kind of window
    /// caches its own instance.
    /// </summary>
    private static T? instance_;

    static TipInfoWindow() => GameReset.Register(static () => instance_ = null);

    public static T? Instance => WindowLookup.Find(ref instance_);

    public Button? btnClose;
    public Button? btnOK;
    public Label? txtTitle;
    public Label? txtBtn;
    public Image? imgIcon;
    public TipInfo? tipInfo;

    public override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        btnOK = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnOK");
        txtTitle = Util.GetChildControl<Label>(SceneObject, "Root/BG/title");
        txtBtn = Util.GetChildControl<Label>(SceneObject, "Root/BG/btnOK/Text");
        imgIcon = Util.GetChildControl<Image>(SceneObject, "Root/BG/icon");
    }

    public override void OnPreOpen() => Refresh();

    public override void OnPreClose()
    {
        base.OnPreClose();
        tipInfo?.Recycle();
        // Dropped after recycling, so a second close can't recycle the same tip again.
        tipInfo = null;
    }

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, OnCloseClick);
        Listeners.Click(true, btnOK, OnOKClick);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnClose, OnCloseClick);
        Listeners.Click(false, btnOK, OnOKClick);
    }

    public virtual void OnCloseClick() { }
    public virtual void OnOKClick() { }
    public virtual void Refresh() { }
}
