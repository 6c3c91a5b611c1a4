/*
 * Keeps a strip of portrait buttons matched to the hired CEOs, and a badge matched to whether a
 * god upgrade can be paid for. SetData fills the strip, subscribes and shows it; ClearData
 * unsubscribes and hides it. While subscribed, a CEOUpgrade message rebuilds the list and the
 * diamond messages recheck the badge. Portrait views are kept in viewList and reused, and the
 * template is cloned only when they run short.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The CEO strip: the god-upgrade button with its diamond badge, the "CEO" button that opens the hire list, and one
/// portrait button per hired CEO. It grows by one cell per hire.
/// </summary>
public sealed class CEOPanelProxy
{
    public const string GOD_WINDOW = "GodUpgradeWindow";
    public const string HIRE_WINDOW = "CEOWindow";

    public readonly SceneObject ItemGO;
    public readonly RectTransform? rectTr;
    public readonly Button? btnCEO;
    public readonly SceneObject? signGO;
    public readonly Button? btnHire;
    public readonly SceneObject? ceoBtnTemplate;
    public readonly List<CEOPanelBtnView> viewList = new();
    public int ceoCount = -1;
    public readonly GridLayout? gridLayout;

    public CEOPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        rectTr = itemGO.GetComponent<RectTransform>();
        gridLayout = itemGO.GetComponent<GridLayout>();
        btnCEO = Util.GetChildControl<Button>(itemGO, "Ceo00/BtnCeo");
        signGO = itemGO.Transform.Find("Ceo00/BtnCeo/sign")?.SceneObject;
        btnHire = Util.GetChildControl<Button>(itemGO, "CeoHire/BtnHire");
        ceoBtnTemplate = itemGO.Transform.Find("Ceo00 (1)")?.SceneObject;
        // The template stays hidden as the source of clones; CEOPanelBtnView.SetData activates
        // each copy when it gets a CEO.
        ceoBtnTemplate?.SetActive(false);
        CheckDiamondEnough();
    }

    public void SetData()
    {
        RefreshList();
        Listen(true);
        CheckDiamondEnough();
        ItemGO.SetActive(true);
    }

    public void ClearData()
    {
        Listen(false);
        ItemGO.SetActive(false);
    }

    private void Listen(bool on)
    {
        Listeners.Click(on, btnCEO, OnGodClick);
        Listeners.Click(on, btnHire, OnHireClick);
        Listeners.Bus(on, SendType.CEOUpgrade, OnCEOUpgrade);
        Listeners.Bus(on, SendType.DiamondChange, OnDiamondChange);
        Listeners.Bus(on, SendType.CheckDiamondEnough, OnDiamondChange);
    }

    /// <summary>One button per hired CEO in the CEO list's order; spare buttons hide.</summary>
    public void RefreshList()
    {
        var shown = 0;
        foreach (var ceo in CEOMgr.Instance.infoList)
        {
            if (ceo.Lv <= 0)
                continue;
            // The variable shown is both the count so far and the next free slot: with 2 views and
            // 3 hired CEOs, the third finds shown at 2 and adds a view.
            if (shown == viewList.Count)
            {
                if (ceoBtnTemplate == null)
                    break;
                viewList.Add(new CEOPanelBtnView(SceneObject.Instantiate(ceoBtnTemplate, ceoBtnTemplate.Transform.Parent)));
            }
            viewList[shown++].SetData(ceo);
        }
        // Views beyond the hired count are hidden but stay in the list for a later refresh to
        // reuse.
        for (var i = shown; i < viewList.Count; i++)
            viewList[i].Clear();
        StripHeight.Refresh(rectTr, gridLayout, ref ceoCount);
    }

    /// <summary>The badge shows while either god upgrade is affordable.</summary>
    public void CheckDiamondEnough()
    {
        var god = FactoryViewMgr.Instance.CurrentFactoryView?.GodView;
        var diamonds = CurrencyMgr.Instance.Diamond;
        // −1 means no price, either because there is no god view or because the upgrade is at its
        // cap. The c0 >= 0 test below is needed because a balance of 0 would otherwise pass as
        // enough for −1.
        var c0 = god?.GetNextCost(0) ?? -1;
        var c1 = god?.GetNextCost(1) ?? -1;
        var show = (c0 >= 0 && diamonds >= c0) || (c1 >= 0 && diamonds >= c1);
        if (signGO != null && signGO.ActiveSelf != show)
            signGO.SetActive(show);
    }

    private void OnCEOUpgrade(SendArgs objs) => RefreshList();

    private void OnDiamondChange(SendArgs objs) => CheckDiamondEnough();

    private static void OnGodClick() => WindowMgr.Instance.OpenWindow(GOD_WINDOW);

    private static void OnHireClick() => WindowMgr.Instance.OpenWindow(HIRE_WINDOW);
}
