/*
 * Displays one MissionInfo and handles its collect button. MissionWindow fills the view through
 * SetData and runs the slides, while a click here only announces the reward and completes the
 * mission. The window's isAnimating flag is shared: it blocks collecting while a card is sliding
 * out. Slides move only the inner BG card, so the slot object keeps its place in the list.
 */
using System.Globalization;
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One mission slot: its text, progress, diamond reward and collect button; its card slides out and in on collection.</summary>
public sealed class MissionView
{
    /// <summary>
    /// Distance in anchored units from the resting position, x = 0, to either side.
    /// </summary>
    public const float SLIDE_X = 750f;
    public const float SLIDE_TIME = 0.5f;

    public readonly SceneObject ItemGO;
    public readonly RectTransform? bg;
    public readonly Label? txtDesc;
    public readonly Image? imgFill;
    public readonly Label? txtFill;
    public readonly Button? btnCollect;
    public readonly Label? txtReward;
    public readonly SceneObject? btnUnactive;
    public MissionInfo? missionInfo;

    private readonly MissionWindow window;

    public MissionView(MissionWindow owner, SceneObject itemGO)
    {
        window = owner;
        ItemGO = itemGO;
        bg = Util.GetChildControl<RectTransform>(itemGO, "BG");
        txtDesc = Util.GetChildControl<Label>(itemGO, "BG/Text");
        imgFill = Util.GetChildControl<Image>(itemGO, "BG/fillBg/fill");
        txtFill = Util.GetChildControl<Label>(itemGO, "BG/fillBg/Text");
        btnCollect = Util.GetChildControl<Button>(itemGO, "BG/btnCollect");
        txtReward = Util.GetChildControl<Label>(itemGO, "BG/btnCollect/txtCount");
        btnUnactive = ChildPath.Find(itemGO, "BG/btnCollect/btnCollectUnactive");
        Listeners.Click(true, btnCollect, OnCollectClick);
    }

    public void SetData(MissionInfo info)
    {
        missionInfo = info;
        // A mission of type Null marks an empty slot, which is hidden with its old texts left in
        // place.
        if (info.MissionType == MissionType.Null)
        {
            ItemGO.SetActive(false);
            return;
        }
        ItemGO.SetActive(true);
        Util.SetText(txtDesc, info.GetDescText());
        if (imgFill != null)
            imgFill.FillAmount = info.GetProgress();
        Util.SetText(txtFill, ProgressText(info));
        Util.SetText(txtReward, info.Reward.ToString(CultureInfo.InvariantCulture));
        // This overlay shows while the goal is not reached. The click listener stays attached
        // either way, so OnCollectClick checks CanComplete again.
        btnUnactive?.SetActive(!info.CanComplete());
    }

    /// <summary>"x/y" in the game's short numbers, the progress held at the goal once reached.</summary>
    public static string ProgressText(MissionInfo info) =>
        AcNumMgr.ACNum(Math.Min(info.CurValue, info.TargetValue), false, 3) + "/" + AcNumMgr.ACNum(info.TargetValue, false, 3);

    public void Clear() => ItemGO.SetActive(false);

    /// <summary>
    /// Calls done when the card has left, or immediately if there is no card, so the caller's
    /// follow-up still runs.
    /// </summary>
    public void SlideOut(Action done)
    {
        if (bg == null)
            done();
        else
            bg.AnchorPosX(SLIDE_X, SLIDE_TIME).SetUpdate(true).OnComplete(done);
    }

    public void SlideIn()
    {
        if (bg == null)
            return;
        // The card left towards +750 and is placed at -750 before moving to 0, so the new mission
        // enters from the opposite side.
        bg.AnchoredPosition = new Vector2(-SLIDE_X, bg.AnchoredPosition.Y);
        bg.AnchorPosX(0f, SLIDE_TIME).SetUpdate(true);
    }

    private void OnCollectClick()
    {
        if (window.isAnimating || missionInfo == null || !missionInfo.CanComplete())
            return;
        // Position and reward are taken before CompleteMission, so the coins start from the button
        // while the finished mission is still on the card.
        var from = btnCollect!.Transform.Position;
        Send.SendMsg(SendType.ShowFlyCoin, SendArg.Enum(CurrencyType.Diamond), from, missionInfo.Reward);
        missionInfo.CompleteMission();
    }
}
