/*
 * Runs a prize wheel whose result is drawn before it moves. RefreshList spreads the prizes from
 * SpinMgr over the segment views; a click shows the video, whose callback calls StartSpin to draw
 * an index and turn the wheel to it; OnSpinEnd then pays out. A non-null spinTween marks a turning
 * wheel for both the click handler and Update. spinIndex carries the drawn prize from StartSpin to
 * OnSpinEnd.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The lucky wheel: a video turns it three times round and more, and it stops on the prize drawn.</summary>
public sealed class SpinWindow : BaseWindowWrapper<SpinWindow>
{
    public const string PLACEMENT = "Spin";
    public const float SPIN_TIME = 3f;
    public const int FLY_COINS = 20;

    public Tween? spinTween;
    public Button? btnSpin;
    public Button? btnClose;
    public Transform? spinParent;
    public readonly List<SpinView> viewList = new();
    private int spinIndex;
    private int lastSegment;

    public override void InitCtrl()
    {
        btnSpin = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnHire");
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        spinParent = SceneObject.Transform.Find("Root/BG/spinBg");
        if (spinParent == null)
            return;
        for (var i = 0; i < spinParent.ChildCount; i++)
            viewList.Add(new SpinView(spinParent.GetChild(i).SceneObject));
    }

    public override void OnPreOpen() => RefreshList();

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, OnCloseClick);
        Listeners.Click(true, btnSpin, OnSpinClick);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnClose, OnCloseClick);
        Listeners.Click(false, btnSpin, OnSpinClick);
    }

    public void RefreshList()
    {
        var infos = SpinMgr.Instance.infoList;
        var n = infos.Count;
        // Segments are laid out in negative steps from zero: with 8 prizes, the one at index 2
        // sits at -90 degrees.
        for (var i = 0; i < n && i < viewList.Count; i++)
            viewList[i].SetData(infos[i], -360f / n * i);
        for (var i = n; i < viewList.Count; i++)
            viewList[i].Clear();
        KeepLabelsUpright();
    }

    private void KeepLabelsUpright()
    {
        var still = spinParent?.Parent;
        if (still == null)
            return;
        foreach (var view in viewList)
            view.KeepUpright(still);
    }

    private void OnCloseClick() => CloseWindow();

    // A tick each time a segment's edge passes the pointer; the prize labels stay upright as the wheel turns.
    protected override void Update()
    {
        if (spinTween == null || spinParent == null || viewList.Count == 0)
            return;
        KeepLabelsUpright();
        // With 8 views a segment is 45 degrees wide, so an angle of 100 falls in segment 2; a tick
        // sounds only when this number changes.
        var segment = (int)MathF.Floor(spinParent.LocalEulerAngles.Z / (360f / viewList.Count));
        if (segment == lastSegment)
            return;
        lastSegment = segment;
        SoundMgr.Instance.PlaySound(SoundNames.WheelTick);
    }

    /// <summary>A second spin waits for the first to stop.</summary>
    private void OnSpinClick()
    {
        if (spinTween == null)
            RewardedVideo.Show(PLACEMENT, SuccessAD);
    }

    private void SuccessAD() => StartSpin();

    public void StartSpin()
    {
        if (spinParent == null)
            return;
        spinIndex = SpinMgr.Instance.GetSpinIndex();
        Log.Info("Get Spin: " + spinIndex);
        var target = 0f;
        // Turning the wheel to the opposite of a segment's own angle brings that segment to the
        // zero position, so one at -90 needs 90; hidden views are skipped.
        foreach (var view in viewList)
        {
            if (view.ItemGO.ActiveSelf && view.spinInfo?.refSpin.Index == spinIndex)
                target = -view.angle;
        }
        var z = spinParent.LocalEulerAngles.Z;
        // The turn is relative, so the present angle is taken off: from 30 to a target of 90 it is
        // 90 - 30 + 1080 = 1140, three full turns and 60 degrees.
        spinTween = spinParent.LocalRotateTo(new System.Numerics.Vector3(0f, 0f, target - z + 1080f), SPIN_TIME)
            .SetRelative().SetUpdate(true).OnComplete(OnSpinEnd);
    }

    private void OnSpinEnd()
    {
        // Cleared first, so another spin is possible even if no prize is found below; Update stops
        // working from here on, hence the last label correction.
        spinTween = null;
        KeepLabelsUpright();
        SoundMgr.Instance.PlaySound(SoundNames.WheelPrize);
        var info = SpinMgr.Instance.GetSpinInfo(spinIndex);
        if (info == null)
            return;
        info.GetReward();
        if (info.refSpin.RewardType == RewardType.Diamond)
            Send.SendMsg(SendType.ShowFlyCoin, SendArg.Enum(CurrencyType.Diamond), Transform.Position, (int)info.GetRewardValue());
        else
            Send.SendMsg(SendType.ShowFlyCoin, SendArg.Enum(CurrencyType.Cash), Transform.Position, FLY_COINS);
    }
}
