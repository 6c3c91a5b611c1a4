/*
 * Keeps a pool of CEOView entries in step with the CEO manager's list and offers a random hire.
 * RefreshList does all the drawing; it runs before each opening and again on every CEOUpgrade
 * message while the window is open. Clicks only ask the manager to act or show a tip, and the
 * display follows from the message.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The CEO hire list: every CEO of the table and the hire button, "Free" the first time.</summary>
public sealed class CEOWindow : BaseWindowWrapper<CEOWindow>
{
    public Button? btnClose;
    public SceneObject? hire;
    public Label? txtHireCost;
    public Button? btnHire;
    public SceneObject? imgHireIcon;
    public SceneObject? viewTemplate;
    /// <summary>
    /// Entry i shows CEO i of the manager's list. The pool only grows; surplus entries are hidden
    /// and kept for reuse.
    /// </summary>
    public readonly List<CEOView> viewList = new();

    public override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        hire = ChildPath.Find(SceneObject, "Root/BG/hire");
        if (hire != null)
        {
            txtHireCost = Util.GetChildControl<Label>(hire, "btnHire/txtCount");
            btnHire = Util.GetChildControl<Button>(hire, "btnHire");
            imgHireIcon = ChildPath.Find(hire, "btnHire/Icon");
        }
        viewTemplate = ChildPath.Find(SceneObject, "Root/BG/CEOBG/CEOS/CEO");
        // The template stays hidden and serves only as the source for clones, which RefreshList
        // places under the same parent.
        viewTemplate?.SetActive(false);
    }

    public override void OnPreOpen() => RefreshList();

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, CloseWindow);
        Listeners.Click(true, btnHire, OnHireClick);
        // Messages are heard only while the window is open. Changes made while it is closed are
        // caught by the RefreshList in OnPreOpen, which runs before this.
        Send.RegisterMsg(SendType.CEOUpgrade, OnCEOUpgrade);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnClose, CloseWindow);
        Listeners.Click(false, btnHire, OnHireClick);
        Send.UnregisterMsg(SendType.CEOUpgrade, OnCEOUpgrade);
    }

    public void RefreshList()
    {
        var ceos = CEOMgr.Instance.infoList;
        for (var i = 0; i < ceos.Count; i++)
        {
            // With 3 views and 5 CEOs, positions 0 to 2 are reused and views are created for 3 and
            // 4.
            if (i >= viewList.Count)
            {
                // Without a template no view can be added, so the loop ends, but the hire section
                // below is still updated.
                if (viewTemplate == null)
                    break;
                viewList.Add(new CEOView(SceneObject.Instantiate(viewTemplate, viewTemplate.Transform.Parent)));
            }
            viewList[i].SetData(ceos[i]);
        }
        for (var i = ceos.Count; i < viewList.Count; i++)
            viewList[i].Clear();
        hire?.SetActive(CEOMgr.Instance.HasCEOLock());
        Util.SetText(txtHireCost, CEOMgr.Instance.GetHireCostStr());
        // A diamond beside "Free" reads as a price.
        imgHireIcon?.SetActive(CEOMgr.Instance.GetHireCost(0) >= 1);
    }

    private void OnCEOUpgrade(SendArgs objs) => RefreshList();

    private void OnHireClick()
    {
        if (CEOMgr.Instance.CanHire(0))
            CEOMgr.Instance.RandomHire(false);
        else
            MsgTipWindow.ShowTip("Not much diamonds");
    }
}
