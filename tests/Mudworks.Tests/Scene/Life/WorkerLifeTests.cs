/*
 * Follows workers on the first floor from birth to death by running the headless game frame by
 * frame. The first test takes one life through its states in order, measuring the time spent in
 * each, so its steps can't be rearranged: later checks use the walking time, coins and tree
 * recorded earlier. The second watches many short lives and checks that figures, views and worker
 * records are reused without being mixed up. Durations are written in scaled seconds and divided
 * by the boost multiplier to get game time.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;
using static Mudworks.Tests.Scene.Life.LifeScene;

namespace Mudworks.Tests.Scene.Life;

/// <summary>A worker's whole life on a new game's first floor, through the real start-up, with and without the speed boost.</summary>
public sealed class WorkerLifeTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_god_makes_a_woodcutter_who_fells_a_tree_pays_at_the_yard_and_dies_into_mud(bool speedBoost)
    {
        var earned = new List<double>();
        // Registered before any worker exists, so that no payment is missed. The second argument
        // is the amount earned before the total multiplier is applied.
        Send.RegisterMsg(SendType.FloorEarnCoin, objs => earned.Add((double)objs[1]));
        if (speedBoost)
            Send.SendMsg(SendType.OpenBoost);
        var mul = speedBoost ? FactoryMgr.Instance.BoostMul : 1f;
        var god = View.GodView;
        var floor = UnlockFirstFloor(_game);
        var model = floor.FloorInfo!;
        // One trip, then the count-down on the second: the worker copies the lifespan when it is made.
        View.FactoryInfo.SetHumanLifespan(1);

        var made = RunUntil(_game, () => model.WorkerInfoList.Count == 1, 10f, "the first worker");
        Assert.InRange(made, god.CreateManTime / mul - 0.05f, god.CreateManTime / mul + 0.05f);
        _game.Frame();
        Assert.Equal(-1, god.MudballState);

        var worker = model.WorkerInfoList[0];
        var view = (WoodWorker)floor.WorkerViews.Single();
        Assert.Equal(WorkerState.Birth, worker.WorkerState);
        Assert.Equal(Vector3.Zero, view.Trans.LocalScale);
        // Birth and its show together last 2.7 scaled seconds; the figure has zero size at the
        // start and full size only once it is on its way.
        var born = TimeIn(_game, worker, WorkerState.Birth, 5f) + TimeIn(_game, worker, WorkerState.BirthShow, 5f);
        Assert.InRange(born, 2.7f / mul - 0.05f, 2.7f / mul + 0.05f);
        // Each floor level adds a twentieth to the animation speed: level 20 gives 2, or 6 under
        // the boost.
        Assert.Equal((model.Level / 20f + 1f) * (speedBoost ? 3f : 1f), view.Anim!.Speed, 4);

        var tree = view.TargetTree!;
        Assert.False(tree.CanUse);
        var walkOut = TimeIn(_game, worker, WorkerState.ToWork, 20f);
        Assert.Equal(Vector3.One, view.Trans.LocalScale);
        Assert.True(Vector3.Distance(view.Trans.Position, view.WorkPos) < WorkerItemView.ARRIVE_WORK);
        var trunk = tree.partRoot!.GetChild(0);
        // At 85 percent of the work the trunk must still stand upright, so the felling belongs to
        // the last part.
        RunUntil(_game, () => worker.WorkingPercent >= 0.85f, 20f, "most of the work");
        Assert.True(trunk.SceneObject.ActiveSelf);
        Assert.Equal(Quaternion.Identity, trunk.LocalRotation);
        // Both values are read before the work ends, because the payment made at that moment
        // changes the coins.
        var coinsBefore = View.FactoryInfo.Coin;
        var income = model.GetPerSecondIncome();
        // The wait above already used 85 percent of the ten scaled seconds, so 8.5 of them are
        // added to the remainder measured here.
        var working = TimeIn(_game, worker, WorkerState.Working, 20f) + 0.85f * 10f / mul;
        Assert.InRange(working, 10f / mul - 0.05f, 10f / mul + 0.05f);

        // The pay of the trip: income × (twice the walk out + the work, in scaled seconds) ÷ step.
        var expected = income * (2 * walkOut * mul + 10f) / model.GetShowStep();
        // With a walk of 4 scaled seconds the trip counts 2 × 4 + 10 = 18 seconds of income,
        // divided by the step. Single also makes sure the trip paid only once.
        Assert.Equal(expected, Assert.Single(earned), expected * 2e-3);
        Assert.Equal(coinsBefore + BoostMgr.Instance.GetTotalMul() * earned[0], View.FactoryInfo.Coin, 1.0);
        RunUntil(_game, () => !trunk.SceneObject.ActiveSelf, 2f / mul, "the trunk to fall");
        // The coins are credited when the work ends, but the pile in the yard appears only once
        // the worker has carried its load back.
        Assert.Equal(0, CoinsInYard);

        Assert.True(view.ProductCount > 0);
        TimeIn(_game, worker, WorkerState.WorkBack, 30f);
        Assert.Equal((0, 1), (view.ProductCount, CoinsInYard));
        Assert.True(tree.isDown);

        // The second trip is beyond the lifespan: the count-down shows at once, faster under the boost.
        var countDown = Runtime.Current.Scene.Find("Pool/death countdown(Clone)")!.GetComponent<DeathCountDownProxy>()!;
        Assert.Equal("2s", countDown.Text);
        _game.RunSeconds(1.1f / mul);
        Assert.Equal("1s", countDown.Text);
        RunUntil(_game, () => worker.WorkerState == WorkerState.Die, 1f / mul, "the death");
        RunUntil(_game, () => tree.Transform.LocalScale == Vector3.Zero, TreeProxy.HIDE_DELAY, "the felled tree to vanish");
        RunUntil(_game, () => model.WorkerInfoList.Count == 0, 0.2f, "the removal");
        var piles = floor.PileMudRoot;
        // The figure is removed first and the pile comes later, so none may show yet.
        Assert.Equal(0, ActiveUnder(piles, "MudPile"));
        if (!speedBoost)
        {
            // Under the boost the figure is recycled (5 s / 3) before the pile's 3 s come: no pile then.
            RunUntil(_game, () => ActiveUnder(piles, "MudPile") == 1, 3.5f, "the mud pile");
        }
        RunUntil(_game, () => model.WorkerInfoList.Count == 1, god.CreateManTime / mul + 0.1f, "a new worker");
        // Six seconds are enough for the dead worker's figure to go, so only the new one may be
        // active.
        _game.RunSeconds(6f);
        Assert.Equal(1, ActiveUnder(floor.ItemGO.Transform.Find("Products")!, "Worker_"));
    }

    [Fact]
    public void Workers_born_again_on_figures_back_from_the_pool_get_their_old_views_renewed_and_ended_lives_are_reused_unseen()
    {
        var floor = UnlockFirstFloor(_game);
        var model = floor.FloorInfo!;
        View.FactoryInfo.SetHumanLifespan(1);
        var births = CountBirths();
        var viewOfFigure = new Dictionary<SceneObject, WorkerItemView>();
        var records = new HashSet<WorkerItemInfo>();
        // Every frame checks the link between views and living workers; the identity of each
        // figure's view is sampled only on every sixtieth frame.
        for (var frame = 0; frame < 240 * 60; frame++)
        {
            _game.Frame();
            records.UnionWith(model.WorkerInfoList);
            var shown = floor.WorkerViews.Where(v => v.ItemInfo != null).ToList();
            // Through the reuse of records, no two figures show one, and every one shown is a living worker's.
            Assert.Equal(shown.Count, shown.Select(v => v.ItemInfo).Distinct().Count());
            Assert.All(shown, v => Assert.Contains(v.ItemInfo!, model.WorkerInfoList));
            if (frame % 60 != 0)
                continue;
            foreach (var view in shown)
            {
                // A figure met for the first time is compared with its own view and passes; when
                // it comes back from the pool it must carry the same view object as before.
                Assert.Same(viewOfFigure.TryGetValue(view.ItemGO, out var known) ? known : view, view);
                viewOfFigure[view.ItemGO] = view;
            }
            // Returning figures must not add their view to the list a second time.
            Assert.Equal(floor.WorkerViews.Count, floor.WorkerViews.Distinct().Count());
        }
        // These two checks prove that reuse really took place: without more births than figures
        // and records, the checks in the loop would have tested nothing.
        Assert.True(births() > viewOfFigure.Count, $"{births()} lives on {viewOfFigure.Count} figures");
        Assert.True(records.Count < births(), $"{births()} lives in {records.Count} records");
        Assert.Equal(model.WorkerInfoList.Count, ActiveUnder(floor.ItemGO.Transform.Find("Products")!, "Worker_"));
    }
}
