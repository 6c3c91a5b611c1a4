/*
 * Shows a hint's text and picture, and lets the OK button lead to the feature it is about.
 * OpenWindow must store the tip first, because Refresh and OnOKClick both read the row from
 * tipGuideInfo; a tip of another kind is logged and nothing opens. Closing goes through the base
 * class, which recycles the tip.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A hint that leads to a feature: its picture and text, and "GO" where it opens the feature's window.</summary>
public sealed class TipGuideWindow : TipInfoWindow<TipGuideWindow>
{
    public const string WRONG_KIND = "tipGuideInfo cant be null";

    public TipGuideInfo? tipGuideInfo;
    public Label? txtDesc;

    public override void InitCtrl()
    {
        base.InitCtrl();
        txtDesc = Util.GetChildControl<Label>(SceneObject, "Root/BG/txtDesc");
    }

    public static void OpenWindow(TipInfo tip)
    {
        var window = Instance;
        if (window == null)
            return;
        window.tipInfo = tip;
        window.tipGuideInfo = tip as TipGuideInfo;
        if (window.tipGuideInfo == null)
        {
            Log.Error(WRONG_KIND);
            return;
        }
        WindowMgr.Instance.OpenWindow<TipGuideWindow>();
    }

    public override void Refresh()
    {
        if (tipGuideInfo?.refTipGuide is not { } row)
            return;
        Util.SetText(txtDesc, row.Desc);
        Util.SetSprite(imgIcon, tipGuideInfo.GetIconStr(false, 0), WindowKit.UI_ATLAS, false);
        Util.SetText(txtBtn, LeadsOn(row.TipGuideType) ? "GO" : "OK");
    }

    public override void OnCloseClick() => CloseWindow();

    public override void OnOKClick()
    {
        switch (tipGuideInfo?.refTipGuide?.TipGuideType)
        {
            case TipGuideType.Spin:
                WindowMgr.Instance.OpenWindow<SpinWindow>();
                break;
            case TipGuideType.Shop:
                WindowMgr.Instance.OpenWindow<ShopWindow>();
                break;
            case TipGuideType.Research:
                WindowMgr.Instance.OpenWindow<UpgradeWindow>();
                break;
        }
        CloseWindow();
    }

    /// <summary>
    /// Must name the same types as the switch in OnOKClick, or the caption and the action part
    /// ways: a Shop hint reads GO and opens the shop, an Upgrade hint reads OK and only closes.
    /// </summary>
    private static bool LeadsOn(TipGuideType type) => type is TipGuideType.Research or TipGuideType.Shop or TipGuideType.Spin;
}
