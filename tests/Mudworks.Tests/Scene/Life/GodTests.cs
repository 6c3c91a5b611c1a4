/*
 * Follows the god through its taps, its throws and its upgrades in a running game. The tests tap
 * its figure through the camera, unlock floors to give it work, or call LevelUp directly, then
 * step frames and read its state. The god belongs to the current factory's view, while its upgrade
 * levels are saved once and shared by all factories. Waiting is done with RunUntil, which fails
 * with a named reason when a moment does not come in time.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;
using static Mudworks.Tests.Scene.Life.LifeScene;

namespace Mudworks.Tests.Scene.Life;

/// <summary>The god: taps and the god boost, its throw, the first-play arrow, and the shared upgrade levels.</summary>
public sealed class GodTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Goes through the current view, so after a factory switch it gives the new factory's god.
    /// </summary>
    private static GodItemView God => View.GodView;

    /// <summary>A click on the god's figure in the 3D view, through the camera and its collider.</summary>
    private void TapGod()
    {
        var collider = God.ItemGO.GetComponent<SphereCollider>()!;
        // Turns the collider's local centre into a world point and then into screen pixels, so the
        // tap lands on the figure wherever the camera stands.
        var point = CameraViewMgr.Instance.MainCamera!.WorldToScreenPoint(God.ItemGO.Transform.TransformPoint(collider.Center));
        _game.Host.Tap(point.X, point.Y);
    }

    [Fact]
    public void A_tap_speeds_the_god_up_for_a_moment_and_twenty_quick_taps_start_the_30_second_boost()
    {
        var boosts = new List<bool>();
        Send.RegisterMsg(SendType.OpenGodBoost, objs => boosts.Add((bool)objs[0]));
        var bar = God.Progress!;

        TapGod();
        Assert.Equal(3f, God.ClickSpeedUp);
        // A tap adds a twentieth to the bar, so twenty without a pause fill it. The bar drains
        // between taps, as the check after 0.35 s shows.
        Assert.Equal(0.05f, bar.Value, 4);
        Assert.Equal(3f, God.Anim!.Speed);
        _game.RunSeconds(0.35f);
        Assert.Equal(1f, God.ClickSpeedUp);
        Assert.True(bar.Value < 0.05f);

        // The limit of 25 leaves a few taps to spare over the needed twenty and ends the loop if
        // the boost never starts.
        for (var i = 0; i < 25 && !bar.IsBoost; i++)
            TapGod();
        Assert.True(bar.IsBoost);
        Assert.Equal([true], boosts);
        var value = bar.Value;
        // Taps during the boost must not move the bar or prolong it.
        TapGod();
        Assert.Equal(value, bar.Value);
        // Halfway through the 30 seconds the fill stands at half, and the speed is still 3 long
        // after a single tap's effect would have ended.
        _game.RunSeconds(15f);
        Assert.Equal(3f, God.ClickSpeedUp);
        Assert.Equal(0.5f, bar.Fill, 1);

        _game.RunSeconds(15.1f);
        Assert.False(bar.IsBoost);
        Assert.Equal([true, false], boosts);
        Assert.Equal(1f, God.ClickSpeedUp);
        Assert.Equal((0f, 0f), (bar.Value, bar.Fill));
    }

    [Fact]
    public void The_god_kneads_while_a_floor_has_room_throws_on_its_timer_and_idles_when_every_floor_is_full()
    {
        var arrow = God.ItemGO.Transform.Find("arrow")!.SceneObject;
        var mudSpot = God.ItemGO.Transform.Find("mud spot")!.SceneObject;
        _game.Frame();
        Assert.Equal(-1, God.MudballState);
        Assert.False(arrow.ActiveSelf);

        var floor = UnlockFirstFloor(_game);
        // The god picks its state during a frame, so one must pass after the unlock before
        // kneading can be seen.
        _game.Frame();
        Assert.Equal((1, "MakeMud"), (God.MudballState, God.Anim!.CurrentStateName));
        Assert.True(arrow.ActiveSelf && mudSpot.ActiveSelf);
        RunUntil(_game, () => floor.FloorInfo!.WorkerInfoList.Count == 1, God.CreateManTime + 0.1f, "the first worker");

        // The ball arcs from the god's hands to the floor's worker point; the splash starts 0.3 s before it lands.
        var ball = Runtime.Current.Scene.Find("Pool/mud ball(Clone)")!;
        var target = floor.GetWorkPos()!.Position;
        _game.RunSeconds(0.7f);
        Assert.True(ball.Transform.Position.Y > target.Y + 1f);
        // The splash may hang directly under a root named God or under the god's own object, so
        // both places are searched.
        RunUntil(_game, () => Runtime.Current.Scene.Find("God/mud spot(Clone)") != null
            || God.ItemGO.Transform.Find("mud spot(Clone)") != null, 0.6f, "the splash");
        RunUntil(_game, () => Vector3.Distance(ball.Transform.Position, target) < 0.01f, 0.4f, "the landing");
        _game.RunSeconds(0.4f);
        Assert.False(ball.ActiveSelf);

        // The new floor has room for one worker, and he has been made, so the god goes back to
        // idling.
        Assert.Equal(-1, God.MudballState);
        Assert.False(arrow.ActiveSelf);
        // The timer must stand still while there is nothing to make, not run on and throw the
        // moment room appears.
        var timer = God.CreateManTimer;
        _game.RunSeconds(2f);
        Assert.Equal(timer, God.CreateManTimer);
        Assert.Equal("Idle", God.Anim.CurrentStateName);
    }

    [Fact]
    public void Upgrade_levels_set_the_worker_time_lifespan_and_cost_and_hold_in_every_factory()
    {
        var refSpeed = RefGod.GetRef(0)!;
        var refLife = RefGod.GetRef(1)!;
        Assert.Equal(refSpeed.BaseValue, God.CreateManTime);
        Assert.Equal(refSpeed.BaseCost, God.GetNextCost(0));
        // Only indexes 0 and 1 are upgrades here; an unknown one is answered with -1.
        Assert.Equal(-1, God.GetLevel(2));

        God.LevelUp(0);
        God.LevelUp(0);
        God.LevelUp(1);
        // Level 1 is the bare base value, so two upgrades add the step twice, and the next value
        // checked below adds it three times.
        Assert.Equal(refSpeed.BaseValue + 2 * refSpeed.Addtion, God.CreateManTime, 5);
        Assert.Equal(refSpeed.BaseCost + 2 * refSpeed.CostMul, God.GetNextCost(0));
        // The lifespan is cut to a whole number after the sum, not before.
        Assert.Equal((int)(refLife.BaseValue + refLife.Addtion), God.HumanLifeRound);
        Assert.Equal(God.GetNextValue(0), refSpeed.BaseValue + 3 * refSpeed.Addtion, 5);
        Assert.All(View.FactoryInfo.FloorDic.Values, f => Assert.Equal(God.HumanLifeRound, f.HumanLifespan));

        var first = View;
        first.FactoryInfo.UnlockAll();
        FactoryMgr.Instance.FactoryDic[2].GetLastFloor(false)!.UpgradeSuccess();
        Send.SendMsg(SendType.NextFactory);
        _game.RunSeconds(0.5f);
        Assert.NotSame(first, View);
        // Levels start at 1, so two upgrades and one give 3 and 2, and the second factory's god
        // must show the same.
        Assert.Equal((3, 2), (God.GetLevel(0), God.GetLevel(1)));
        Assert.Equal(first.GodView.CreateManTime, God.CreateManTime);

        for (var i = God.GetLevel(0); i < GodItemView.MAX_LEVEL; i++)
            God.LevelUp(0);
        Assert.True(God.CheckLevelMax(0));
        // At the top level there is no next cost, and -1 stands for that.
        Assert.Equal(-1, God.GetNextCost(0));
        Assert.Equal(GodItemView.MAX_LEVEL, LocalSave.GetInt(GodItemView.MAKE_MAN_SPEED, 0));
    }
}
