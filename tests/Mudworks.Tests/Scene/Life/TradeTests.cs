/*
 * Drives the workers and resource points of a running factory and checks how each trade reserves,
 * uses and gives back its place. Most tests unlock and man the floors, run the game until a worker
 * reaches a state, then compare the time waited, the slots, trees or eggs, and the figures with
 * what is expected. The egg-laying test instead builds a yard by hand and updates it itself, so no
 * collector disturbs the count. Tests about death set the lifespan to zero and wait for the next
 * worker, because a worker copies the lifespan when it is made.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;
using static Mudworks.Tests.Scene.Life.LifeScene;

namespace Mudworks.Tests.Scene.Life;

/// <summary>Each trade's own logic at its resource point, on a new game with every floor unlocked and manned.</summary>
public sealed class TradeTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Returns the game time that passed before the condition held, which several tests compare
    /// with an expected duration; the limit only bounds the wait.
    /// </summary>
    private float Until(Func<bool> done, float limit, string what) => RunUntil(_game, done, limit, what);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picked_apple_tree_grows_its_apples_back_one_by_one_after_25_seconds(bool speedBoost)
    {
        UnlockAllWithWorkers(_game);
        if (speedBoost)
            Send.SendMsg(SendType.OpenBoost);
        var picker = (AppleWorker)OnlyWorker(2);
        Until(() => picker.ItemInfo!.WorkerState == WorkerState.Working, 20f, "the picker at its tree");
        var tree = picker.TargetTree!;
        var apples = tree.appleRoot!.Children.ToList();
        // The sizes are taken before the picking shrinks the apples to zero, so each one can be
        // compared with its own full size at the end.
        var sizes = apples.Select(a => a.LocalScale).ToList();
        Until(() => picker.ItemInfo!.WorkerState == WorkerState.WorkBack, 20f, "the end of the picking");
        Assert.All(apples, a => Assert.Equal(Vector3.Zero, a.LocalScale));
        Assert.False(tree.CanUse);

        // The boost runs the regrowth three times as fast: 25 s becomes about 8.33 s. The wait
        // below starts when the picker turns back, which is when the tree goes bare.
        var regrow = 25f / (speedBoost ? 3f : 1f);
        var bare = Until(() => tree.CanUse, regrow + 1f, "the regrowth");
        Assert.InRange(bare, regrow - 0.05f, regrow + 0.05f);
        // The tree is usable again as soon as the first apple starts to grow. Just after that the
        // first child has some size and the last is still at zero, which shows that they grow in
        // turn.
        _game.RunSeconds(0.05f);
        Assert.True(apples[0].LocalScale.X > 0f);
        Assert.Equal(Vector3.Zero, apples[^1].LocalScale);
        // One step for each apple plus one growing time covers the last apple's start and its full
        // growth.
        _game.RunSeconds(AppleTreeProxy.STEP_TIME * apples.Count + AppleTreeProxy.GROW_TIME);
        Assert.Equal(sizes, apples.Select(a => a.LocalScale));
    }

    [Fact]
    public void Apples_still_growing_when_the_tree_is_picked_again_stay_off_the_bare_tree()
    {
        UnlockAllWithWorkers(_game);
        var picker = (AppleWorker)OnlyWorker(2);
        Until(() => picker.ItemInfo!.WorkerState == WorkerState.Working, 20f, "the picker at its tree");
        var tree = picker.TargetTree!;
        var apples = tree.appleRoot!.Children.ToList();
        Until(() => picker.ItemInfo!.WorkerState == WorkerState.WorkBack, 20f, "the end of the picking");
        Until(() => tree.CanUse, 26f, "the regrowth");

        // CanUse turns true while apples are still growing, so this hides the tree in the middle
        // of its regrowth. The wait that follows is long enough for any growth step left running
        // to show an apple.
        tree.HideTree();
        _game.RunSeconds(AppleTreeProxy.STEP_TIME * apples.Count + AppleTreeProxy.GROW_TIME);

        Assert.All(apples, a => Assert.Equal(Vector3.Zero, a.LocalScale));
    }

    [Fact]
    public void A_fisher_pulls_out_a_fish_each_3_5_to_5_seconds_that_lands_in_its_arms_at_3_5_units_a_second()
    {
        UnlockAllWithWorkers(_game);
        var fisher = (FishWorker)OnlyWorker(3);
        Until(() => fisher.ItemInfo!.WorkerState == WorkerState.Working, 20f, "the fisher on the jetty");
        // This frame already belongs to the fisher's first wait, so its length is the starting
        // value of since below.
        _game.Frame();
        Assert.True(fisher.WorkPosInfo!.IsUsing);
        var rod = fisher.ItemGO.GetComponent<GetObjectProxy>()!.fishTF!;
        Assert.True(rod.SceneObject.ActiveSelf);
        // The fisher's timer runs from the start of the work, then from each catch.
        var since = HeadlessGame.FrameTime;
        for (var catchNo = 0; catchNo < 2; catchNo++)
        {
            // Read before the catch, so that the wait is compared with the time drawn for this
            // fish.
            var fishTime = fisher.FishTime;
            Assert.InRange(fishTime, 3.5f, 5f);
            SceneObject? fish = null;
            // The flight of the previous fish counts towards the wait for the next one, because
            // the timer restarts at the catch and not at the landing; since carries that part
            // over.
            var waited = since + Until(() => (fish = FlyingFish()) != null, 6f, "a fish on the line");
            Assert.InRange(waited, fishTime - 0.05f, fishTime + 0.05f);
            Assert.Equal("GetFish", fisher.Anim!.CurrentStateName);
            var count = fisher.ProductCount;
            // The next free place in the arms is the child whose index equals the products already
            // held: with one fish held, the second goes to child 1.
            var slot = fisher.ItemGO.GetComponent<GetObjectProxy>()!.Trans1!.Find("Fish")!.GetChild(count);
            var flight = Vector3.Distance(fish!.Transform.Position, slot.Position) / WorkerItemView.PRODUCT_FLY_SPEED;
            var landed = Until(() => fisher.ProductCount == count + 1, 3f, "the fish in the arms");
            Assert.InRange(landed, flight - 0.05f, flight + 0.05f);
            since = landed;
            Assert.False(fish.ActiveSelf);
        }
        Until(() => fisher.ItemInfo!.WorkerState == WorkerState.WorkBack, 10f, "the walk back");
        Assert.False(rod.SceneObject.ActiveSelf);
        Assert.Null(fisher.WorkPosInfo);
    }

    /// <summary>
    /// A fish in flight hangs directly under the pool's root and is active, while those waiting for
    /// use are inactive. Returns the first match, or null when none is flying.
    /// </summary>
    private static SceneObject? FlyingFish()
    {
        var pool = ObjectPool.Instance.poolTrans!;
        foreach (var child in pool.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.Name == "Fish(Clone)")
                return child.SceneObject;
        }
        return null;
    }

    [Fact]
    public void Chickens_lay_more_slowly_as_eggs_pile_up_and_stop_at_twenty()
    {
        var model = ObjectPool.Instance.Get("Modles", "Place_4", null, true)!;
        var yard = new EggPlace(model);
        yard.Init();
        var laid = new List<float>();
        var time = 0f;
        while (time < 120f)
        {
            // At most one entry is noted per frame, so the count of entries below equals the eggs
            // only if they are laid one at a time.
            var before = yard.EggList.Count;
            yard.m_Update(1f);
            _game.Frame();
            time += HeadlessGame.FrameTime;
            Assert.InRange(yard.EggList.Count, 0, EggPlace.MAX_EGG_COUNT);
            if (yard.EggList.Count > before)
                laid.Add(time);
            // The wait grows by 0.3 s with each egg lying in the yard: 0.15 s when it is empty,
            // 3.15 s with ten eggs.
            Assert.Equal((yard.EggList.Count + 0.5f) * 0.3f, yard.GetBirthEggTime(), 5);
        }
        Assert.Equal(EggPlace.MAX_EGG_COUNT, laid.Count);
        // The twenty waits from 0.15 s to 5.85 s add up to 60 s, so the limit leaves room for the
        // laying itself.
        Assert.True(laid[^1] < 100f);
        // Full: the chickens go on wandering but lay nothing more.
        var walking = 0;
        // The sum runs over frames and chickens, so a single chicken off its idle state in a
        // single frame is enough to pass.
        for (var i = 0; i < 600; i++)
        {
            yard.m_Update(1f);
            _game.Frame();
            walking += yard.ChickenList.Count(c => !c.IsIdle);
        }
        Assert.Equal(EggPlace.MAX_EGG_COUNT, yard.EggList.Count);
        Assert.True(walking > 0);
        Assert.All(yard.EggList, e => Assert.True(e.CanCollect));
        // The eggs must lie within the ground plane's width, give or take 0.01; only the X axis is
        // checked.
        var bounds = model.Transform.Find("Plane")!.SceneObject.GetComponent<MeshRenderer>()!.Bounds;
        Assert.All(yard.EggList, e => Assert.InRange(e.ItemGO.Transform.Position.X, bounds.Min.X - 0.01f, bounds.Max.X + 0.01f));
    }

    [Fact]
    public void An_egg_collector_with_no_egg_left_stands_and_looks_then_picks_up_the_next_egg_without_a_slot()
    {
        UnlockAllWithWorkers(_game);
        var yard = (EggPlace)Floor(4).ResourcePoint!;
        var collector = (EggWorker)OnlyWorker(4);
        // Clearing the yard every frame keeps any egg from being laid.
        void Step()
        {
            yard.ClearData();
            _game.Frame();
        }
        // The loop is written out instead of using Until because Until would run frames without
        // clearing the yard, and an egg could then be laid.
        for (var i = 0; i < 60 * 20 && collector.ItemInfo!.WorkerState != WorkerState.Working; i++)
            Step();
        Assert.Equal(WorkerState.Working, collector.ItemInfo!.WorkerState);
        var standing = collector.Trans.Position;
        for (var i = 0; i < 120; i++)
            Step();
        Assert.Null(collector.TargetEgg);
        Assert.Equal(standing, collector.Trans.Position);
        Assert.All(yard.WorkPosList, slot => Assert.False(slot.IsUsing));

        // The yard is no longer cleared from here on, so eggs are laid again and the waiting
        // collector finds one by itself.
        Until(() => collector.ProductCount == 1, 8f, "an egg picked up");
        Assert.All(yard.WorkPosList, slot => Assert.False(slot.IsUsing));
        Assert.All(yard.EggList, e => Assert.True(e.ItemGO.ActiveSelf));
    }

    [Fact]
    public void A_collector_whose_egg_was_taken_and_shown_again_as_a_new_egg_pays_its_trip_and_leaves_the_new_egg()
    {
        UnlockAllWithWorkers(_game);
        var yard = (EggPlace)Floor(4).ResourcePoint!;
        var collector = (EggWorker)OnlyWorker(4);
        // The target must be set and within arrival distance, so that the egg is swapped while the
        // collector is already busy with it.
        Until(() => collector.TargetEgg != null &&
                    System.Numerics.Vector3.Distance(collector.Trans.Position, collector.WorkPos) < WorkerItemView.ARRIVE_WORK, 60f,
            "the collector at an egg");
        _game.Frame();
        var taken = collector.TargetEgg!;
        var products = collector.ProductCount;

        // Another collector takes it, and the next egg laid shows in the same view.
        taken.BeCollect();
        // The case depends on the view being reused: if TakeEgg gave another object, the
        // collector's target could not be mistaken for the new egg.
        var next = yard.TakeEgg()!;
        Assert.Same(taken, next);
        // These are the steps of a new laying, with the flight ending where the egg already is.
        // The path is set before the flight starts.
        yard.AddEgg(next);
        next.SetEggFlyPath(next.ItemGO.Transform.Position);
        next.EggFly();

        Until(() => collector.ProductCount > products, 5f, "the trip's egg in hand");
        Assert.Contains(next, yard.EggList);
        Assert.True(next.ItemGO.ActiveSelf);
    }

    [Fact]
    public void A_miner_dying_at_work_frees_its_slot_and_the_next_miner_takes_one()
    {
        UnlockAllWithWorkers(_game);
        var seam = Floor(5).ResourcePoint!;
        var old = OnlyWorker(5);
        // A null ItemInfo also ends the wait, since a view without a worker can't reach the
        // working state.
        Until(() => old.ItemInfo == null || old.ItemInfo.WorkerState == WorkerState.Working, 20f, "the first miner at work");
        // The living miner keeps the lifespan it was made with and has to use it up, hence the
        // long wait; only the next one is born with zero.
        View.FactoryInfo.SetHumanLifespan(0);
        Until(() => Floor(5).FloorInfo!.WorkerInfoList.Count == 0, 200f, "the first miner's death");
        // Only the slot nearest the worker point is left, so the new miner is at work well before its 2 s are up.
        var start = Floor(5).GetWorkPos()!.Position;
        var nearest = seam.WorkPosList.MinBy(s => Vector3.Distance(s.ItemGO.Transform.Position, start))!;
        foreach (var slot in seam.WorkPosList)
            slot.SetUse(slot != nearest);

        // Views of ended lives may stay in the list with a null ItemInfo, so only those with a
        // worker are counted.
        Until(() => Floor(5).WorkerViews.Count(v => v.ItemInfo != null) == 1, 30f, "a new miner");
        var miner = Floor(5).WorkerViews.Single(v => v.ItemInfo != null);
        // The record is held separately because the view lets go of it when the life ends.
        var model = miner.ItemInfo!;
        Until(() => model.WorkerState == WorkerState.Working, 5f, "the new miner at work");
        Assert.Same(nearest, miner.WorkPosInfo);
        Assert.True(nearest.IsUsing);
        Until(() => model.WorkerState == WorkerState.Die, 3f, "its death at work");
        Assert.False(nearest.IsUsing);
        Assert.Null(miner.WorkPosInfo);
        _game.RunSeconds(6f);
        Assert.False(miner.ItemGO.ActiveSelf);
    }

    [Fact]
    public void A_woodcutter_dying_at_work_frees_its_tree_standing()
    {
        UnlockAllWithWorkers(_game);
        View.FactoryInfo.SetHumanLifespan(0);
        Until(() => Floor(1).FloorInfo!.WorkerInfoList.Count == 0, 200f, "the first woodcutter's death");
        Until(() => Floor(1).WorkerViews.Count(v => v.ItemInfo != null) == 1, 30f, "a new woodcutter");
        var cutter = (WoodWorker)Floor(1).WorkerViews.Single(v => v.ItemInfo != null);
        var model = cutter.ItemInfo!;
        // Death is accepted too, so that a cutter that never got to work fails at once on the next
        // assertion instead of running into the time limit.
        Until(() => model.WorkerState is WorkerState.Working or WorkerState.Die, 10f, "the woodcutter at its tree");
        Assert.Equal(WorkerState.Working, model.WorkerState);
        var tree = cutter.TargetTree!;
        Assert.False(tree.CanUse);
        Until(() => model.WorkerState == WorkerState.Die, 3f, "its death");
        _game.Frame();
        // The tree was reserved but not felled, so it must be usable again with its trunk
        // standing; otherwise it would be lost to later cutters.
        Assert.True(tree.CanUse);
        Assert.False(tree.isDown);
        Assert.True(tree.partRoot!.GetChild(0).SceneObject.ActiveSelf);
        // A tree that is neither usable nor down would still be reserved by a worker that no
        // longer exists.
        Assert.All(((WoodPlace)Floor(1).ResourcePoint!).TreeList, t => Assert.True(t.CanUse || t.isDown));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void A_worker_with_no_free_place_waits_where_it_stands_and_takes_the_first_place_freed(int floorID)
    {
        View.FactoryInfo.UnlockAll();
        _game.Frames(3);
        var point = Floor(floorID).ResourcePoint!;
        // Floor 1 gives out trees and floor 5 gives out slots, so the list is null for the mine
        // and decides below which kind of place is freed.
        var trees = (point as WoodPlace)?.TreeList;
        foreach (var slot in point.WorkPosList)
            slot.SetUse(true);
        if (trees != null)
        {
            foreach (var tree in trees)
                tree.SetCanUse(false);
        }
        // Errors logged before this point don't count; only the waiting itself must add none.
        var errors = _game.LogSink.Errors.Count();
        Floor(floorID).FloorInfo!.Produce(false);
        var worker = Floor(floorID).WorkerViews.Single();
        Until(() => worker.ItemInfo!.WorkerState == WorkerState.ToWork, 5f, "the walk out");
        _game.RunSeconds(0.5f);
        var waiting = worker.Trans.Position;
        _game.RunSeconds(3f);
        Assert.Equal(waiting, worker.Trans.Position);
        Assert.False(worker.Anim!.GetBool("Run"));
        Assert.Equal(errors, _game.LogSink.Errors.Count());

        // For the woodcutter only the tree is freed and the slots stay in use, so it must find its
        // place through the tree list.
        if (trees != null)
            trees[0].SetCanUse(true);
        else
            point.WorkPosList[0].SetUse(false);
        Until(() => worker.ItemInfo!.WorkerState == WorkerState.Working, 10f, "work at the freed place");
        _game.Frame();
        Assert.True(worker.Anim!.GetBool("Work"));
    }
}
