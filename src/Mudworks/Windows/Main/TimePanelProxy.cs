/*
 * Owns the timer views and feeds them from two sources: bus messages switch a view on or off, and
 * Update refreshes the remaining times. SetData and ClearData are a pair that subscribe and
 * unsubscribe the same two handlers. Any change in which views show must be followed by
 * RefreshHeight, since the strip's height comes from counting its active children.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The timer strip: the auto-collect and speed-boost count-downs while they run, refreshed once a second.</summary>
public sealed class TimePanelProxy
{
    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    public readonly RectTransform? rectTr;
    public readonly GridLayout? gridLayout;
    public float curTime;
    public readonly float refreshTime = 1.0f;
    public readonly List<TimeProgressView> viewList = new();
    /// <summary>
    /// Starting at -1 makes the first RefreshHeight differ from any real count, so the height is
    /// set even when no timer runs.
    /// </summary>
    public int activeCount = -1;

    public TimePanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        rectTr = itemGO.GetComponent<RectTransform>();
        gridLayout = itemGO.GetComponent<GridLayout>();
        AddView("AutoCollect", FlyRewardType.AutoCollect);
        AddView("Boost", FlyRewardType.Boost);
    }

    public void SetData()
    {
        // Timers already running (restored with the save before the screen opened) show at once.
        foreach (var view in viewList)
            view.Show(view.FLyType == FlyRewardType.AutoCollect ? FactoryMgr.Instance.AutoCollect : FactoryMgr.Instance.BoostOpen);
        // Runs after the views are switched, because the count reads their active flags.
        RefreshHeight();
        Send.RegisterMsg(SendType.AutoCollectOpen, OnAutoCollectOpen);
        Send.RegisterMsg(SendType.SpeedBoostOpen, OnSpeedBoostOpen);
        ItemGO.SetActive(true);
    }

    public void ClearData()
    {
        Send.UnregisterMsg(SendType.AutoCollectOpen, OnAutoCollectOpen);
        Send.UnregisterMsg(SendType.SpeedBoostOpen, OnSpeedBoostOpen);
        ItemGO.SetActive(false);
    }

    /// <summary>Once a second every timer view writes its remaining time.</summary>
    public void Update(float deltaTime)
    {
        if (!ItemGO.ActiveSelf)
            return;
        curTime += deltaTime;
        if (curTime < refreshTime)
            return;
        // The surplus is dropped rather than carried over: 0.99 s plus a 0.03 s frame refreshes
        // once and restarts from 0, not 0.02.
        curTime = 0f;
        for (var i = 0; i < viewList.Count; i++)
            viewList[i].Refresh();
    }

    public void RefreshHeight() => StripHeight.Refresh(rectTr, gridLayout, ref activeCount);

    private void OnAutoCollectOpen(SendArgs objs) => Show(FlyRewardType.AutoCollect, objs);

    private void OnSpeedBoostOpen(SendArgs objs) => Show(FlyRewardType.Boost, objs);

    private void Show(FlyRewardType type, SendArgs objs)
    {
        // A message with no argument, or a first argument that is not a bool, counts as false and
        // hides the timer; the kind check comes before the cast.
        var flag = objs.Length > 0 && objs[0].Kind == SendArgKind.Bool && (bool)objs[0];
        foreach (var view in viewList)
        {
            if (view.FLyType == type)
                view.Show(flag);
        }
        RefreshHeight();
    }

    private void AddView(string path, FlyRewardType type)
    {
        // A child missing from the layout gets no view, and the loops over viewList then simply
        // have nothing to show for that type.
        if (Trans.Find(path) is { } child)
            viewList.Add(new TimeProgressView(child.SceneObject, type));
    }
}
