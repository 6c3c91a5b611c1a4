using Mudworks.Engine;

namespace Mudworks;

/// <summary>One button of the tip strip: the tip's icon; a tap removes the button and opens the tip's window.</summary>
public sealed class TipBtnView
{
    public readonly SceneObject go;
    public TipInfo? tipInfo;
    public bool isShow;
    public readonly Button? btnTip;
    public readonly Image? imgIcon;
    public int factoryID;
    public readonly TipPanelProxy tipPanel;

    public TipBtnView(TipPanelProxy tipPanel, SceneObject go)
    {
        this.tipPanel = tipPanel;
        this.go = go;
        btnTip = Util.GetChildControl<Button>(go, "BtnInformation");
        imgIcon = Util.GetChildControl<Image>(go, "BtnInformation/Image");
        Listeners.Click(true, btnTip, OnClick);
    }

    public void Show(TipInfo info)
    {
        tipInfo = info;
        isShow = true;
        factoryID = FactoryMgr.Instance.CurFactoryID;
        var icon = info.GetIconStr(true, factoryID);
        if (imgIcon != null && imgIcon.Sprite?.Name != icon)
            Util.SetSprite(imgIcon, icon, WindowKit.UI_ATLAS, false);
        go.Transform.SetAsLastSibling();
        go.SetActive(true);
    }

    public void OnClick()
    {
        if (tipInfo != null)
            OpenTipWindow(tipInfo);
        tipInfo = null;
        isShow = false;
        go.SetActive(false);
        tipPanel.RefreshHeight();
    }

    /// <summary>The tip windows are not part of this build yet: the tap is logged and the tip keeps its place in its group.</summary>
    private void OpenTipWindow(TipInfo info) => Log.Warning("Tip window for a " + info.tipType + " tip is not available yet");
}
