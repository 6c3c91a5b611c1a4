using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The main screen over the factory: the top panel with its strips, the bottom panel and the flying bonus. The
/// shortcuts stay hidden until the factories earn something, and appear for good with the first income.
/// </summary>
public sealed class MainWindow : BaseWindowWrapper<MainWindow>
{
    public bool isShowBtn;
    public TopPanelProxy? topPanelProxy;
    public FlyRewardProxy? flyRewardProxy;
    public BottomPanelProxy? bottomPanelProxy;

    public override bool TakesKeys => false;

    public override void InitCtrl()
    {
        if (Transform.Find("Root/Top") is { } top)
            topPanelProxy = new TopPanelProxy(top.SceneObject);
        if (Transform.Find("Root/Bottom") is { } bottom)
            bottomPanelProxy = new BottomPanelProxy(bottom.SceneObject);
        if (Transform.Find("Root/FlyReward") is { } fly)
            flyRewardProxy = new FlyRewardProxy(fly.SceneObject);
    }

    public override void OnPreOpen() => ShowBtn();

    public override void OnOpen()
    {
        topPanelProxy?.OnOpen();
        bottomPanelProxy?.OnOpen();
        flyRewardProxy?.OnOpen();
    }

    public override void OnClose()
    {
        topPanelProxy?.OnClose();
        bottomPanelProxy?.OnClose();
        flyRewardProxy?.OnClose();
        base.OnClose();
    }

    public override void InitMsg() => Send.RegisterMsg(SendType.FloorUnlock, OnFloorUnlock);

    public override void ClearMsg() => Send.UnregisterMsg(SendType.FloorUnlock, OnFloorUnlock);

    /// <summary>Once the factories earn, the shortcuts show and stay while the window is open.</summary>
    public void ShowBtn()
    {
        if (isShowBtn)
            return;
        isShowBtn = FactoryMgr.Instance.HasIncome();
        topPanelProxy?.ShowBtn(isShowBtn);
        bottomPanelProxy?.ShowBtn(isShowBtn);
    }

    protected override void Update()
    {
        flyRewardProxy?.Update();
        topPanelProxy?.Update(Time.DeltaTime);
    }

    private void OnFloorUnlock(SendArgs objs) => ShowBtn();
}
