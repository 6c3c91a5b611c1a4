using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// One button of the tip strip: shows a tip's icon and, when tapped, opens the tip's window and gives its place in
/// the strip back. The strip makes and reuses these and passes its own height refresh.
/// </summary>
public sealed class TipBtnView
{
    public readonly SceneObject go;
    public readonly Button? btnTip;
    public readonly Image? imgIcon;
    public TipInfo? tipInfo;
    public bool isShow;
    public int factoryID;

    private readonly Action refreshHeight;

    public TipBtnView(Action tipPanelRefreshHeight, SceneObject _go)
    {
        refreshHeight = tipPanelRefreshHeight;
        go = _go;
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
        if (tipInfo == null)
            return;
        switch (tipInfo.tipType)
        {
            case TipType.Gift when tipInfo is TipGiftInfo gift:
                if (gift.GiftType == TipGiftType.GoldProduct)
                    GoldItemWindow.OpenWindow(tipInfo, factoryID);
                else if (gift.GiftType == TipGiftType.Cash)
                    TipGiftWindow.OpenWindow(tipInfo);
                break;
            case TipType.News:
                TipNewsWindow.OpenWindow(tipInfo);
                break;
            case TipType.Guide:
                TipGuideWindow.OpenWindow(tipInfo);
                break;
        }
        tipInfo = null;
        isShow = false;
        // Hidden first, so the strip measures itself without this button.
        go.SetActive(false);
        refreshHeight();
    }
}
