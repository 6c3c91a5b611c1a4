/*
 * Plays a new headless game and checks what its factory scene shows. Each test acts through clicks
 * on scene paths, messages sent with Send or direct calls on the views. It then steps game time
 * where an animation or refresh needs it, and reads the result from scene objects and manager
 * singletons. Those singletons are filled by the game's start, so nothing here can be read before
 * the game field is set. Checks made straight after a message, with no step between, also require
 * that the message acts at once.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Scene;

/// <summary>The factory scene through the real start-up: the free first floor, coin piles, collection, switching and the portal.</summary>
public sealed class FactorySceneTests : IDisposable
{
    /// <summary>
    /// Scene path of the spawned first factory, used as the front part of click paths. The view
    /// must keep this exact name and parent, or the clicks find nothing to press.
    /// </summary>
    private const string Factory = "Pool/Factory_1_1(Clone)";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the coins, floors or
    /// camera another one left behind.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up again on each use, so it follows a factory switch. A test that needs the earlier
    /// view must hold it in a local first.
    /// </summary>
    private static FactoryView View => FactoryViewMgr.Instance.CurrentFactoryView!;

    /// <summary>
    /// The path is relative to the given root. The null-forgiving marks check nothing at run time,
    /// so a renamed child ends the test with a null reference instead of a failed assertion.
    /// </summary>
    private static Label LabelAt(SceneObject root, string path) => root.Transform.Find(path)!.SceneObject.GetComponent<Label>()!;

    private static int SceneObjectCount()
    {
        static int Count(Transform t) => 1 + t.Children.Sum(Count);
        return Runtime.Current.Scene.Roots.Sum(r => Count(r.Transform));
    }

    /// <summary>
    /// Yields one "name:count" entry per distinct name over the whole scene, so a view built a
    /// second time shows up as a higher count. The query is lazy and reads the scene when
    /// enumerated, so a caller that wants a snapshot must copy it into a list.
    /// </summary>
    private static IEnumerable<string> SceneNames()
    {
        // Puts an object's own name before those of its descendants, which keeps the order of the
        // entries stable while the tree stays the same.
        static IEnumerable<string> Walk(Transform t) => t.Children.SelectMany(Walk).Prepend(t.SceneObject.Name);
        return Runtime.Current.Scene.Roots.SelectMany(r => Walk(r.Transform)).GroupBy(n => n).Select(g => g.Key + ":" + g.Count());
    }

    [Fact]
    public void A_new_game_unlocks_the_free_floor_piles_coins_and_collects_them()
    {
        Assert.Equal("Free", LabelAt(View.ItemGO, "FactoryUI/Lock/btnUpgrade/Text").Text);
        var camera = CameraViewMgr.Instance;

        _game.Host.Click(Factory + "/FactoryUI/Lock/btnUpgrade");

        var floor = View.GetFloorViewWithID(1)!;
        Assert.Equal(FloorState.Unlock, floor.FloorInfo!.State);
        // The camera aims at the new floor as soon as the click is handled, then goes back to the
        // god by itself within the 1.5 seconds stepped next.
        Assert.Equal(View.GetCameraPos(1), camera.TargetPos);
        _game.RunSeconds(1.5f);
        Assert.Equal(View.GetGodCameraPos(), camera.TargetPos);
        var panel = floor.FloorUI.ItemGO;
        Assert.Equal("Lv1", LabelAt(panel, "level").Text);
        Assert.EndsWith("/s", LabelAt(panel, "TextEfficiency").Text);
        Assert.NotEqual("0/s", LabelAt(panel, "TextEfficiency").Text);

        var points = View.GoldCtrl.Points;
        // Piles and money are separate: PutGold only raises the count at a point. The text checked
        // below is exactly that of 1500, so these three coins add nothing to the balance.
        View.PutGold(points[0]);
        View.PutGold(points[0]);
        View.PutGold(points[1]);
        var factory = View.FactoryInfo;
        factory.Coin += 1500;
        _game.RunSeconds(1f);
        Assert.Equal((2, 1), (View.GoldCtrl.CountAt(points[0]), View.GoldCtrl.CountAt(points[1])));
        Assert.Equal(ToolMgr.Instance.ACNum(1500, false, 3), View.FactoryCollectUI.CoinText);
        Assert.False(View.FactoryCollectUI.ItemGO.ActiveSelf);

        // Read before collecting, so the later check measures just the 1500 gained.
        var gold = CurrencyMgr.Instance.Gold;
        // The message empties the piles, CollectCoin deals with the balance, and the last message
        // carries the factory's ID to announce the change. The test plays all three, as no button
        // is pressed here.
        Send.SendMsg(SendType.FactoryCoinCollect);
        factory.CollectCoin();
        Send.SendMsg(SendType.FactoryCoinChange, factory.FactoryID);

        Assert.All(points, p => Assert.Equal(0, View.GoldCtrl.CountAt(p)));
        Assert.Equal(gold + 1500, CurrencyMgr.Instance.Gold);
        Assert.Equal("0", View.FactoryCollectUI.CoinText);
    }

    [Fact]
    public void The_sign_names_the_next_floors_trade_and_shows_a_coin_only_when_it_costs_coins()
    {
        var sign = View.ItemGO.Transform.Find("FactoryUI/Lock")!.SceneObject;
        // Compares title, price and coin icon as one tuple, so a failure prints all three
        // together. A free floor must hide the icon.
        Assert.Equal(("WOOD FLOOR", "Free", false),
            (LabelAt(sign, "Title").Text, LabelAt(sign, "btnUpgrade/Text").Text, sign.Transform.Find("btnUpgrade/Icon")!.SceneObject.ActiveSelf));

        _game.Host.Click(Factory + "/FactoryUI/Lock/btnUpgrade");
        _game.RunSeconds(0.5f);

        var next = View.FactoryInfo.GetLastFloor(false)!;
        // Guards the next check: the icon is only expected to show because this floor has a price
        // above zero.
        Assert.True(next.GetUnlockCost() > 0);
        Assert.Equal((FactoryUI.TitleText(next.RefFloor.ProductType), true),
            (LabelAt(sign, "Title").Text, sign.Transform.Find("btnUpgrade/Icon")!.SceneObject.ActiveSelf));
        Assert.Equal("APPLE FLOOR", FactoryUI.TitleText(ProductType.Apple));
    }

    [Fact]
    public void Switching_away_and_back_reuses_the_cached_views_and_ignores_requests_while_sliding()
    {
        var first = View;
        first.FactoryInfo.UnlockAll();
        // With all floors of the first factory open, this also opens a floor in the second one, so
        // there is a developed factory to slide to.
        FactoryMgr.Instance.FactoryDic[2].GetLastFloor(false)!.UpgradeSuccess();
        _game.RunSeconds(0.5f);
        var floorObjects = first.FloorViews.Values.Select(v => v.ItemGO).ToList();

        // No frame runs between the two sends, so the second arrives while the slide is under way
        // and must be dropped. The ID therefore goes from 1 to 2 and no further.
        Send.SendMsg(SendType.NextFactory);
        Send.SendMsg(SendType.NextFactory);
        Assert.Equal(2, FactoryMgr.Instance.CurFactoryID);
        _game.RunSeconds(0.5f);
        Send.SendMsg(SendType.PreFactory);
        _game.RunSeconds(0.5f);
        // The snapshot is taken after one full round trip, when both factories have already been
        // shown. The second trip must then add no objects, which the comparison of names and
        // counts proves.
        var objects = SceneNames().ToList();
        Send.SendMsg(SendType.NextFactory);
        _game.RunSeconds(0.5f);
        Send.SendMsg(SendType.PreFactory);
        _game.RunSeconds(0.5f);

        Assert.Same(first, View);
        Assert.Equal(1, FactoryMgr.Instance.CurFactoryID);
        Assert.Equal(floorObjects, first.FloorViews.Values.Select(v => v.ItemGO));
        Assert.Equal(objects, SceneNames());
        // A finished slide must leave the view exactly at the origin, with no leftover offset.
        Assert.Equal(Vector3.Zero, first.Trans.Position);
    }

    [Fact]
    public void The_portal_hides_the_camera_and_next_factory_leaves_it()
    {
        Send.SendMsg(SendType.ShowPortal);

        var portal = Runtime.Current.Scene.Find("Pool/Portal_100(Clone)")!;
        Assert.True(portal.ActiveSelf);
        Assert.False(CameraViewMgr.Instance.MainCamera!.Enabled);
        Assert.False(View.ItemGO.ActiveSelf);

        // While the portal is open this message only closes it. The factory ID staying at 1 shows
        // that no switch happens as well.
        Send.SendMsg(SendType.NextFactory);

        Assert.False(FactoryMgr.Instance.InPortal);
        Assert.False(portal.ActiveSelf);
        Assert.True(CameraViewMgr.Instance.MainCamera!.Enabled);
        Assert.True(View.ItemGO.ActiveSelf);
        Assert.Equal(1, FactoryMgr.Instance.CurFactoryID);
    }

    [Fact]
    public void Through_the_portal_the_next_world_gets_its_own_factory_and_the_old_views_are_cleared()
    {
        // Held in a local because View returns the new world's factory once the portal is left.
        var old = View;
        Send.SendMsg(SendType.ShowPortal);

        // The world changes while the portal still covers the scene, and only then is the portal
        // hidden, which brings up the new factory's view.
        FactoryMgr.Instance.EnterNextWorld();
        Send.SendMsg(SendType.HidePortal);

        Assert.NotSame(old, View);
        Assert.Equal("Factory_2_1(Clone)", View.ItemGO.Name);
        Assert.True(View.ItemGO.ActiveSelf);
        Assert.False(old.ItemGO.ActiveSelf);
        Assert.Equal(ItemState.None, old.State);
        // Searches the pool's children directly, inactive ones included, and Single also fails if
        // a second portal had been spawned.
        var portal = Runtime.Current.Scene.Find("Pool")!.Transform.Children.Single(c => c.SceneObject.Name == "Portal_100(Clone)");
        Assert.False(portal.SceneObject.ActiveSelf);
        Assert.True(CameraViewMgr.Instance.MainCamera!.Enabled);
    }

    [Fact]
    public void A_full_pile_shows_the_coin_fall_and_vanish_and_workers_go_to_the_nearest_point_with_room()
    {
        var gold = View.GoldCtrl;
        var first = gold.Points[0];
        // Equally near two points, the earlier one in child order wins.
        Assert.Same(first, gold.GetGoldBasePoint((first.Position + gold.Points[1].Position) / 2f));
        // Fills the point to its limit, then one second lets the falling coins settle so that the
        // count of active objects is a steady baseline.
        for (var i = 0; i < GoldCtrl.POINT_MAX_COUNT; i++)
            gold.PutGold(first);
        _game.RunSeconds(1f);
        var root = View.Trans.Find("PutGoldRoot")!;
        var shown = root.Children.Count(c => c.SceneObject.ActiveSelf);

        // One coin over the limit is still drawn: it is active at 0.5 s and gone by 0.8 s, while
        // the count at the point stays at the maximum.
        gold.PutGold(first);
        _game.RunSeconds(0.5f);
        Assert.Equal(shown + 1, root.Children.Count(c => c.SceneObject.ActiveSelf));
        _game.RunSeconds(0.3f);
        Assert.Equal(shown, root.Children.Count(c => c.SceneObject.ActiveSelf));
        Assert.Equal(GoldCtrl.POINT_MAX_COUNT, gold.CountAt(first));

        // Even a request made from the full point's own position must be answered with another
        // point.
        Assert.NotSame(first, gold.GetGoldBasePoint(first.Position));
    }

    [Fact]
    public void Collecting_sparkles_on_every_other_coin_and_auto_collect_leaves_the_piles()
    {
        var gold = View.GoldCtrl;
        for (var i = 0; i < 5; i++)
            gold.PutGold(gold.Points[0]);
        View.FactoryInfo.Coin = 100;
        // Auto collect takes the 100 coins within 1.5 seconds but leaves all five drawn coins
        // lying, unlike the collect message below.
        Send.SendMsg(SendType.OpenAutoCollect);
        _game.RunSeconds(1.5f);
        Assert.Equal(0, View.FactoryInfo.Coin);
        Assert.Equal(5, gold.CountAt(gold.Points[0]));

        Send.SendMsg(SendType.FactoryCoinCollect);

        var pool = Runtime.Current.Scene.Find("Pool")!.Transform;
        // Five coins with a sparkle on every other one gives three effects, half of five rounded
        // up. Inactive pooled effects are left out of the count.
        Assert.Equal(3, pool.Children.Count(c => c.SceneObject.Name == "FX_getCoin2(Clone)" && c.SceneObject.ActiveSelf));
        Assert.Equal(0, gold.CountAt(gold.Points[0]));
        _game.RunSeconds(1f);
        Assert.DoesNotContain(pool.Children, c => c.SceneObject.Name == "FX_getCoin2(Clone)" && c.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_earn_pop_up_lives_two_seconds_and_shows_the_boost_on_a_second_line()
    {
        _game.Host.Click(Factory + "/FactoryUI/Lock/btnUpgrade");
        _game.RunSeconds(0.2f);
        var floor = View.GetFloorViewWithID(1)!;
        BoostMgr.Instance.AddBoost(0, true, false);

        floor.ShowEarn(12500, Vector3.Zero);

        var popup = Assert.Single(floor.EarnProxies);
        // The second line "x2" comes from the boost added just before, so the boost must be in
        // place when ShowEarn runs.
        Assert.Equal("+" + ToolMgr.Instance.ACNumToRound(12500, 3) + "\nx2", popup.Text);
        // Samples at 1.9 s and 2.1 s, one on each side of the two-second life. At the end the list
        // must drop the pop-up and its object must be inactive.
        _game.RunSeconds(1.9f);
        Assert.Single(floor.EarnProxies);
        _game.RunSeconds(0.2f);
        Assert.Empty(floor.EarnProxies);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pop_ups_landing_together_spread_apart_and_fade_over_their_second_second()
    {
        _game.Host.Click(Factory + "/FactoryUI/Lock/btnUpgrade");
        _game.RunSeconds(0.2f);
        var floor = View.GetFloorViewWithID(1)!;

        // All six start from the same position, so any distance between them comes from ShowEarn
        // itself.
        for (var i = 0; i < 6; i++)
            floor.ShowEarn(12500, Vector3.Zero);

        var xs = floor.EarnProxies.Select(p => p.Transform.Position.X).ToArray();
        Assert.True(xs.Max() - xs.Min() > 0.6f, $"spread {string.Join(", ", xs)}");
        static float Alpha(FxEarnProxy p) => p.Transform.Find("Text (KVX)")!.SceneObject.GetComponent<CanvasGroup>()!.Alpha;
        _game.RunSeconds(0.9f);
        Assert.All(floor.EarnProxies, p => Assert.Equal(1f, Alpha(p)));
        // At 1.5 s the pop-ups are halfway through the fade. An even fade would stand at 0.5,
        // outside this range, so the alpha must fall faster at first.
        _game.RunSeconds(0.6f);
        Assert.All(floor.EarnProxies, p => Assert.InRange(Alpha(p), 0.05f, 0.4f));
    }

    [Fact]
    public void Padlock_stakes_stand_on_the_plots_beyond_the_next_one_and_move_on_as_floors_rise()
    {
        var marks = View.ItemGO.Transform.Find("LockMarks")!;
        // Reads the marks anew at each call, one entry per plot in child order.
        bool[] Shown() => marks.Children.Select(c => c.SceneObject.ActiveSelf).ToArray();
        _game.Frames(2);
        // The first plot is the next to be unlocked and bears no stake. After the unlock the
        // second plot becomes the next one, so its stake goes too.
        Assert.Equal([false, true, true, true, true, true], Shown());

        _game.Host.Click(Factory + "/FactoryUI/Lock/btnUpgrade");
        _game.Frames(2);

        Assert.Equal([false, false, true, true, true, true], Shown());
    }

    [Fact]
    public void Each_worker_of_a_floor_gets_one_worker_object_waiting_unseen_at_the_worker_point()
    {
        _game.Host.Click(Factory + "/FactoryUI/Lock/btnUpgrade");
        _game.RunSeconds(0.2f);
        var floor = View.GetFloorViewWithID(1)!;
        // Setting the level alone is not enough: RefreshData must follow so that the values
        // derived from it match before workers are produced.
        floor.FloorInfo!.Level = 10;
        floor.FloorInfo.RefreshData();

        for (var i = 0; i < 3; i++)
            floor.FloorInfo.Produce(false);

        Assert.Equal(3, floor.WorkerViews.Count);
        Assert.Equal(floor.FloorInfo.WorkerInfoList, floor.WorkerViews.Select(v => v.ItemInfo));
        var products = floor.ItemGO.Transform.Find("Products")!;
        Assert.Equal(3, products.Children.Count(c => c.SceneObject.ActiveSelf && c.SceneObject.Name.StartsWith("Worker_", StringComparison.Ordinal)));
        var workerPoint = floor.GetWorkPos()!.Position;
        // The worker objects are active but have zero scale, which is what keeps them unseen. No
        // frame is stepped after Produce, so this is their starting state.
        Assert.All(floor.WorkerViews, v => Assert.Equal((workerPoint, Vector3.Zero), (v.Trans.Position, v.Trans.LocalScale)));
    }

    [Fact]
    public void The_god_gives_the_floors_the_lifespan_of_its_shared_level_and_a_dead_worker_leaves_the_scene()
    {
        var god = View.GodView;
        // The god's value is cut to a whole number, and floors hold the same cut value, so both
        // sides are compared as int.
        var lifespan = (int)god.GetCurValue(1);
        Assert.True(lifespan > 0);
        Assert.Equal(lifespan, View.FactoryInfo.GetFloorInfoFromID(1)!.HumanLifespan);

        god.LevelUp(1);

        // One LevelUp stores 2, so an upgrade never bought counts as level 1 although nothing is
        // saved for it.
        Assert.Equal(2, Runtime.Current.Preferences.GetInt(GodItemView.HUMAN_LIFESPAN, 0));
        // The floor is still locked here, so the new lifespan must reach floors before they are
        // opened.
        Assert.Equal((int)god.GetCurValue(1), View.FactoryInfo.GetFloorInfoFromID(1)!.HumanLifespan);

        _game.Host.Click(Factory + "/FactoryUI/Lock/btnUpgrade");
        _game.RunSeconds(0.2f);
        var floor = View.GetFloorViewWithID(1)!;
        floor.FloorInfo!.Produce(false);
        var worker = floor.WorkerViews[0];
        floor.FloorInfo.RemoveWorker(worker.ItemInfo!);

        Assert.Empty(floor.WorkerViews);
        Assert.False(worker.ItemGO.ActiveSelf);
    }
}
