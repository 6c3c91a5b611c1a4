/*
 * Shows which factories of the world are finished and lets the player move on when none is left.
 * RefreshPoint does the work, both before opening and on each RefreshNewWorld message while the
 * window listens. It reuses the numbered views in pointList, cloned from a hidden template, and
 * sets the cover over the enter button. OnEnterClick reads that cover as its gate, so the two must
 * stay in step.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The gate to the next world: a tick per completed factory, and the enter button once all are complete.</summary>
public sealed class NewWorldWindow : BaseWindowWrapper<NewWorldWindow>
{
    public Label? txtDesc;
    public Button? btnEnter;
    public SceneObject? imgUnActive;
    public SceneObject? pointTemplate;
    public readonly List<NewWorldPoint> pointList = new();

    public override void InitCtrl()
    {
        txtDesc = Util.GetChildControl<Label>(SceneObject, "Root/TopBG/Text");
        btnEnter = Util.GetChildControl<Button>(SceneObject, "Root/TopBG/btnEnter");
        imgUnActive = ChildPath.Find(SceneObject, "Root/TopBG/btnEnter/unactive");
        pointTemplate = ChildPath.Find(SceneObject, "Root/TopBG/point/pointBg");
        pointTemplate?.SetActive(false);
    }

    public override void OnPreOpen() => RefreshPoint();

    public override void InitMsg()
    {
        Listeners.Click(true, btnEnter, OnEnterClick);
        Send.RegisterMsg(SendType.RefreshNewWorld, OnRefreshNewWorld);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnEnter, OnEnterClick);
        Send.UnregisterMsg(SendType.RefreshNewWorld, OnRefreshNewWorld);
    }

    public void RefreshPoint()
    {
        var n = FactoryMgr.Instance.GetPointCount();
        var complete = 0;
        for (var i = 0; i < n; i++)
        {
            // Views are cloned only when the list is too short; a view keeps its index for good,
            // so its number is set once.
            if (i >= pointList.Count)
            {
                if (pointTemplate == null)
                    break;
                var point = new NewWorldPoint(SceneObject.Instantiate(pointTemplate, pointTemplate.Transform.Parent));
                point.SetNumber(i + 1);
                pointList.Add(point);
            }
            var done = FactoryMgr.Instance.IsFactoryInfoComplete(i);
            pointList[i].Show(done);
            if (done)
                complete++;
        }
        // After a refresh with fewer factories, the surplus views are hidden and kept for reuse.
        for (var i = n; i < pointList.Count; i++)
            pointList[i].Clear();
        Util.SetText(txtDesc, "COMPLETE {0} FACTORIES\nTO ENTER\nDAIRY FARM!", n);
        // With 5 factories, 4 complete keeps the cover on and 5 takes it off.
        imgUnActive?.SetActive(complete < n);
    }

    private void OnRefreshNewWorld(SendArgs objs) => RefreshPoint();

    private void OnEnterClick()
    {
        if (imgUnActive != null && imgUnActive.ActiveSelf)
            return;
        Send.SendMsg(SendType.HidePortal);
        FactoryMgr.Instance.EnterNextWorld();
        CloseWindow();
    }
}
