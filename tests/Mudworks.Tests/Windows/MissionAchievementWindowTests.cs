/*
 * Covers collecting in the mission and achievement windows, from a finished goal to the payment
 * and the redrawn row. A goal is met by sending the progress message with the whole target as its
 * amount, then the window is opened and its button tapped. A mission pays at once but slides its
 * successor in over time, and the window takes no further input until that ends. The last test
 * covers the achievement list, which shows many entries through a few reused cells.
 */
using Mudworks.Engine;

namespace Mudworks.Tests.Windows;

public sealed class MissionAchievementWindowTests
{
    [Fact]
    public void Collecting_a_ready_mission_pays_its_diamonds_flies_them_and_slides_the_new_mission_in()
    {
        // Starting from zero diamonds, the balance after collecting is the reward itself, so a
        // double payment would show.
        using var game = WindowGame.Start(WindowGame.DevelopedSave(diamonds: 0));
        var slot = MissionMgr.Instance.CurMissionList.First(m => m.MissionType == MissionType.PlayTime);
        // Adds the whole target in one message, which completes the mission whatever progress it
        // had.
        Send.SendMsg(SendType.MissionValueAdd, SendArg.Enum(MissionType.PlayTime), slot.TargetValue, 0);
        // Kept before the tap, since collecting puts a new mission into the slot.
        var reward = slot.Reward;
        // The recorder has to listen before the tap, because the icons are sent off during it.
        var flights = WindowGame.Record(SendType.ShowFlyCoin);
        var window = game.Open<MissionWindow>();
        var view = window.viewList[slot.MissionIndex];
        Assert.False(view.btnUnactive!.ActiveSelf);

        game.Tap(view.btnCollect!.SceneObject);
        Assert.True(window.isAnimating);
        // A second tap and a click on close both fall into the slide. Neither may have an effect:
        // the reward is paid once and the window stays open.
        game.Tap(view.btnCollect.SceneObject);
        game.Click<MissionWindow>("Root/BG/btnClose");
        Assert.True(WindowGame.IsOpen<MissionWindow>(), "closing waits for the slide");

        Assert.Equal(reward, CurrencyMgr.Instance.Diamond);
        var flight = Assert.Single(flights);
        // Argument 0 of the message is the currency and argument 2 the number of icons, which here
        // equals the reward.
        Assert.Equal((CurrencyType.Diamond, reward), ((CurrencyType)flight[0], (int)flight[2]));
        // The row starts to the right of its place and ends at 0, within the 1.1 s run below.
        Assert.True(view.bg!.AnchoredPosition.X > 0f);
        game.RunSeconds(1.1f);
        Assert.False(window.isAnimating);
        Assert.Equal(0f, view.bg.AnchoredPosition.X, 1);
        Assert.Equal(slot.GetDescText(), view.txtDesc!.Text);
    }

    [Fact]
    public void A_mission_bar_reads_progress_over_goal_held_at_the_goal_and_an_unready_collect_wears_the_grey_skin()
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(diamonds: 0));
        var ready = MissionMgr.Instance.CurMissionList.First(m => m.MissionType == MissionType.PlayTime);
        // Of another type and not yet complete, so the play time message below does not make it
        // ready.
        var waiting = MissionMgr.Instance.CurMissionList.First(m => m.MissionType != MissionType.PlayTime && !m.CanComplete());
        // Twice the target, to show that the bar stops at the goal: a target of 10 would read
        // 10/10, not 20/10.
        Send.SendMsg(SendType.MissionValueAdd, SendArg.Enum(MissionType.PlayTime), ready.TargetValue * 2, 0);
        var window = game.Open<MissionWindow>();

        var goal = AcNumMgr.ACNum(ready.TargetValue, false, 3);
        Assert.Equal(goal + "/" + goal, window.viewList[ready.MissionIndex].txtFill!.Text);
        var unready = window.viewList[waiting.MissionIndex];
        Assert.Equal(AcNumMgr.ACNum(waiting.CurValue, false, 3) + "/" + AcNumMgr.ACNum(waiting.TargetValue, false, 3), unready.txtFill!.Text);
        Assert.True(unready.btnUnactive!.ActiveSelf);
    }

    [Fact]
    public void Claiming_an_achievement_marks_it_done_shows_the_claim_panel_and_raises_the_world_profit()
    {
        using var game = WindowGame.Start();
        var data = AchievementMgr.Instance.infoDic[100].dataList[0];
        // The full condition is sent as the amount, so this one message makes the achievement
        // ready to claim.
        Send.SendMsg(SendType.AddAchievement, SendArg.Enum(AchievementType.Product), data.refAchievement.ProductID, data.GetCondition());
        var window = game.Open<AchievementWindow>();
        var view = window.circularScroll!.GetVisibleCell(0).GetComponent<AchievementView>()!;
        // The claimable achievement sits in the first visible cell, which the taps below rely on.
        Assert.Same(data, view.data);
        Assert.False(view.btnUnActive!.ActiveSelf);

        game.Tap(view.btnGet!.SceneObject);

        Assert.Equal(AchievementState.Complete, data.State);
        Assert.True(window.complete!.ActiveSelf);
        Assert.Equal(data.GetRewardText(), window.txtTip!.Text);
        Assert.True(view.imgComplete!.ActiveSelf);
        Assert.False(view.btnGet.SceneObject.ActiveSelf);
        // Nothing else has been claimed, so the profit of world 100 is that of this one
        // achievement.
        Assert.Equal(data.refAchievement.Profit, AchievementMgr.Instance.GetProfit(100));
        game.Click<AchievementWindow>("Root/Complete/btnOK");
        Assert.False(window.complete.ActiveSelf);
    }

    [Fact]
    public void The_achievement_list_is_dragged_and_wheeled_over_many_rows_with_few_cells()
    {
        using var game = WindowGame.Start();
        var window = game.Open<AchievementWindow>();
        var list = window.circularScroll!;
        var centre = game.Host.ScreenPointOf(window.SR!.SceneObject);

        game.Host.Drag(centre, centre with { Y = centre.Y + 300f });
        // Lets the list settle before its position is read, so the later change comes from the
        // wheel.
        game.Frames(30);
        var dragged = list.GetVisibleRow(0);
        // The pointer is put over the list first, so that the wheel is turned there.
        game.Host.PointerMove(centre.X, centre.Y);
        game.Host.Wheel(-10);
        game.Frames(5);

        Assert.True(dragged > 1, "a drag upwards shows later rows");
        Assert.True(list.GetVisibleRow(0) > dragged, "the wheel goes on down");
        Assert.True(list.VisibleCount < window.dataList.Count);
        // Rows count from 1 and cells from 0: with row 5 on top, cell 0 shows dataList[4].
        Assert.Equal(window.dataList[list.GetVisibleRow(0) - 1], list.GetVisibleCell(0).GetComponent<AchievementView>()!.data);
    }
}
