/*
 * Feeds a recycling list with achievements and confirms claims. InitCtrl gives the list its
 * template and callback, OnPreOpen gives it the current count, and the list then calls
 * ScrollCallBack to fill its cells through AchievementView. A claim comes back from the view
 * through ShowComplete, which opens the confirmation panel and redraws the cells; OK hides the
 * panel and asks for an interstitial.
 */
using System.Collections;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The achievements of this world and the next ones in a recycling list, and the panel that confirms a claim.</summary>
public sealed class AchievementWindow : BaseWindowWrapper<AchievementWindow>
{
    public Button? btnClose;
    public RecyclingList? circularScroll;
    public ScrollView? SR;
    public SceneObject? itemTemplate;
    public SceneObject? complete;
    public Label? txtTip;
    public Button? btnOK;
    public List<AchievementData> dataList = new();
    /// <summary>
    /// Outlives both the cells and each opening, so scrolling a row back into view reuses its
    /// strings. Nothing here removes entries, so the reward and description keep the wording they
    /// had when the row was first shown.
    /// </summary>
    private readonly Dictionary<AchievementData, AchievementTexts> texts = new();

    public override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        SR = Util.GetChildControl<ScrollView>(SceneObject, "Root/BG/achievementBg/Scroll");
        circularScroll = Util.GetChildControl<RecyclingList>(SceneObject, "Root/BG/achievementBg/Scroll");
        itemTemplate = ChildPath.Find(SceneObject, "Root/BG/achievementBg/Scroll/achievements/achievement");
        complete = ChildPath.Find(SceneObject, "Root/Complete");
        txtTip = Util.GetChildControl<Label>(SceneObject, "Root/Complete/txtTip");
        btnOK = Util.GetChildControl<Button>(SceneObject, "Root/Complete/btnOK");
        if (circularScroll != null)
        {
            // Both must be in place before OnPreOpen sets the count and refreshes, since filling a
            // cell depends on them.
            circularScroll.CellTemplate = itemTemplate;
            circularScroll.CellCallback = ScrollCallBack;
        }
        itemTemplate?.SetActive(false);
        complete?.SetActive(false);
    }

    public override void OnPreOpen()
    {
        dataList = AchievementMgr.Instance.GetDataList();
        if (circularScroll != null)
        {
            circularScroll.CellCount = dataList.Count;
            circularScroll.RefreshCells();
        }
    }

    public override void OnOpen() => StartCoroutine(ScrollToTop());

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, CloseWindow);
        Listeners.Click(true, btnOK, OnOKClick);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnClose, CloseWindow);
        Listeners.Click(false, btnOK, OnOKClick);
    }

    public void ShowComplete(string rewardText)
    {
        Util.SetText(txtTip, rewardText);
        complete?.SetActive(true);
        SoundMgr.Instance.PlaySound(SoundNames.AchievementClaimed);
        // The view completes the achievement before calling ShowComplete, so this redraw picks up
        // the new state of the claimed row.
        circularScroll?.RefreshCells();
    }

    private void ScrollCallBack(SceneObject cell, int index)
    {
        // The list counts from 1: index 1 is dataList[0] and index Count is the last entry.
        // Anything outside that range leaves the cell as it is.
        if (index < 1 || index > dataList.Count)
            return;
        var view = cell.GetComponent<AchievementView>() ?? cell.AddComponent<AchievementView>();
        var data = dataList[index - 1];
        if (!texts.TryGetValue(data, out var rowTexts))
            texts.Add(data, rowTexts = new AchievementTexts(data));
        view.SetData(cell, data, rowTexts);
    }

    private IEnumerator ScrollToTop()
    {
        // Yields once so that the scroll position is set after OnOpen has returned, not in the
        // middle of opening.
        yield return null;
        if (SR != null)
            SR.VerticalNormalizedPosition = 1f;
    }

    private void OnOKClick()
    {
        complete?.SetActive(false);
        AdManager.Instance.ShowInterstitialAD();
    }
}
