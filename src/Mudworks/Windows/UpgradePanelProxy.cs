/*
 * Drives one tab of the research list: SetData loads the upgrades of its type, sets the recycling
 * list's cell count and scrolls to the top, and the list calls ScrollCallBack to fill a cell with
 * a row. SetData and ClearData belong in pairs, since one adds the tab button's listener and the
 * other removes it. A tap on the tab goes to UpgradeWindow.
 */
using System.Collections;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One tab of the research window: its panel, its tab button and the recycling list of its upgrades.</summary>
public sealed class UpgradePanelProxy
{
    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    public readonly UpgradeType upgradeType;
    public readonly Button? btnTitle;
    public readonly SceneObject? viewTemplate;
    public readonly RecyclingList? circularScroll;
    public readonly ScrollView? SR;
    public readonly List<UpgradeView> viewList = new();
    public List<UpgradeInfo> infoList = new();
    /// <summary>
    /// Kept per upgrade, not per cell, because cells are reused for other rows; scrolling back to a
    /// row finds its texts already made.
    /// </summary>
    private readonly Dictionary<UpgradeInfo, UpgradeTexts> texts = new();

    public UpgradePanelProxy(SceneObject itemGO, UpgradeType type, Button? button)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        upgradeType = type;
        btnTitle = button;
        SR = Util.GetChildControl<ScrollView>(itemGO, "panel");
        circularScroll = Util.GetChildControl<RecyclingList>(itemGO, "panel");
        viewTemplate = ChildPath.Find(itemGO, "panel/upgrades/upgrade");
        if (circularScroll != null)
        {
            circularScroll.CellTemplate = viewTemplate;
            circularScroll.CellCallback = ScrollCallBack;
        }
        viewTemplate?.SetActive(false);
    }

    public void Show(UpgradeType currentType)
    {
        var shown = upgradeType == currentType;
        ItemGO.SetActive(shown);
        if (btnTitle != null)
            KitButtons.Tint(btnTitle, shown ? UiColors.Orange : UiColors.CreamShade);
    }

    public void SetData()
    {
        infoList = UpgradeMgr.Instance.GetTypeList(upgradeType);
        if (circularScroll != null)
        {
            // infoList must already be the new list here, since the refresh fills cells from it.
            circularScroll.CellCount = infoList.Count;
            circularScroll.RefreshCells();
        }
        Listeners.Click(true, btnTitle, OnTitleClick);
        // Only an active view runs the routine that waits a frame; an inactive one is put at the
        // top directly. Position 1 is the top.
        if (SR != null && SR.IsActiveAndEnabled)
            SR.StartCoroutine(ScrollToTop());
        else if (SR != null)
            SR.VerticalNormalizedPosition = 1f;
    }

    public void ClearData() => Listeners.Click(false, btnTitle, OnTitleClick);

    public void RefreshList() => circularScroll?.RefreshCells();

    public void OnTitleClick() => UpgradeWindow.Instance?.ChangeUpgradeType(upgradeType);

    public void ScrollCallBack(SceneObject cell, int ID)
    {
        var view = cell.GetComponent<UpgradeView>() ?? cell.AddComponent<UpgradeView>();
        if (!viewList.Contains(view))
            viewList.Add(view);
        // IDs count from 1: with 5 upgrades, ID 1 is infoList[0] and ID 5 is infoList[4], while 0
        // and 6 leave the cell's data as it was.
        if (ID < 1 || ID > infoList.Count)
            return;
        var info = infoList[ID - 1];
        if (!texts.TryGetValue(info, out var rowTexts))
            texts.Add(info, rowTexts = new UpgradeTexts(info));
        view.SetData(cell, info, rowTexts);
    }

    private IEnumerator ScrollToTop()
    {
        yield return null;
        if (SR != null)
            SR.VerticalNormalizedPosition = 1f;
    }
}
