using Mudworks.Engine;

namespace Mudworks;

/// <summary>A hired CEO's portrait button on the CEO strip; it opens the CEO's detail window.</summary>
public sealed class CEOPanelBtnView
{
    public const string DETAIL_WINDOW = "CEOUpgradeWindow";

    public readonly SceneObject ItemGO;
    public readonly Button? btnClick;
    public readonly Image? imgIcon;
    public CEOInfo? info;

    public CEOPanelBtnView(SceneObject itemGO)
    {
        ItemGO = itemGO;
        btnClick = Util.GetChildControl<Button>(itemGO, "BtnCeo");
        imgIcon = Util.GetChildControl<Image>(itemGO, "BtnCeo/Image");
        Listeners.Click(true, btnClick, OnClick);
    }

    public void SetData(CEOInfo ceo)
    {
        info = ceo;
        var icon = ceo.GetCEOIcon();
        if (imgIcon != null && imgIcon.Sprite?.Name != icon)
            Util.SetSprite(imgIcon, icon, WindowKit.UI_ATLAS, false);
        ItemGO.SetActive(true);
    }

    public void Clear()
    {
        info = null;
        ItemGO.SetActive(false);
    }

    /// <summary>Opens the detail window and fills it with this CEO once that window exists.</summary>
    private void OnClick()
    {
        WindowMgr.Instance.OpenWindow(DETAIL_WINDOW);
        if (info != null && WindowMgr.Instance.allList.TryGetValue(DETAIL_WINDOW, out var window) && window is ICEOWindowData detail)
            detail.SetData(info);
    }
}
