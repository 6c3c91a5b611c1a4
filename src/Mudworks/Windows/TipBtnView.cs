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
    private readonly Label? txtCaption;
    private readonly Image? imgTopic;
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
        txtCaption = Util.GetChildControl<Label>(go, "BtnInformation/Caption");
        imgTopic = Util.GetChildControl<Image>(go, "BtnInformation/Topic");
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
        ShowTopic(info);
        go.Transform.SetAsLastSibling();
        go.SetActive(true);
    }

    /// <summary>The caption under a tip's icon: the feature a hint leads to, or the kind of gift.</summary>
    public static string Caption(TipInfo info) => info switch
    {
        TipGiftInfo { refTipGift.TipGiftType: TipGiftType.GoldProduct } => "Chest",
        TipGiftInfo => "Gift",
        TipGuideInfo { refTipGuide: { } row } => row.TipGuideType switch
        {
            TipGuideType.Upgrade => "Upgrade",
            TipGuideType.Research => "Research",
            TipGuideType.Achievement => "Awards",
            TipGuideType.Mission => "Missions",
            TipGuideType.Shop => "Shop",
            TipGuideType.GoldItem => "Chests",
            TipGuideType.Spin => "Spin",
            _ => "Hint",
        },
        _ => "News",
    };

    private void ShowTopic(TipInfo info)
    {
        Util.SetText(txtCaption, Caption(info));
        if (imgTopic == null)
            return;
        var row = (info as TipGuideInfo)?.refTipGuide;
        imgTopic.SceneObject.SetActive(row != null);
        if (row != null && imgTopic.Sprite?.Name != row.IconStr)
            Util.SetSprite(imgTopic, row.IconStr, WindowKit.UI_ATLAS, false);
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
