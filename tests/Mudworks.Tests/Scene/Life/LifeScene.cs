using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Scene.Life;

/// <summary>Steps a headless game until the living scene reaches a moment, and reads the current factory view.</summary>
internal static class LifeScene
{
    public const string Factory = "Pool/Factory_1_1(Clone)";

    public static FactoryView View => FactoryViewMgr.Instance.CurrentFactoryView!;

    /// <summary>Unlocks the free first floor through its sign, as a player does.</summary>
    public static FloorView UnlockFirstFloor(HeadlessGame game)
    {
        game.Host.Click(Factory + "/FactoryUI/Lock/btnUpgrade");
        return View.GetFloorViewWithID(1)!;
    }

    /// <summary>Steps frames until the condition holds; returns the game time it took. Fails after the limit.</summary>
    public static float RunUntil(HeadlessGame game, Func<bool> done, float limitSeconds, string what)
    {
        var elapsed = 0f;
        while (!done())
        {
            if (elapsed > limitSeconds)
                throw new Xunit.Sdk.XunitException($"Gave up waiting for {what} after {limitSeconds} s.");
            game.Frame();
            elapsed += HeadlessGame.FrameTime;
        }
        return elapsed;
    }

    /// <summary>Steps frames while the worker stays in a state; returns the time it spent there.</summary>
    public static float TimeIn(HeadlessGame game, WorkerItemInfo worker, WorkerState state, float limitSeconds) =>
        RunUntil(game, () => worker.WorkerState != state, limitSeconds, "the end of " + state);

    /// <summary>Unlocks every floor of the first factory and gives each its one worker at once, so the god idles.</summary>
    public static void UnlockAllWithWorkers(HeadlessGame game)
    {
        View.FactoryInfo.UnlockAll();
        game.Frames(3);
        foreach (var floor in View.FactoryInfo.FloorDic.Values)
        {
            if (!floor.CheckWorkerIsMax())
                floor.Produce(false);
        }
    }

    /// <summary>Every floor of the first factory at the top level with its five workers.</summary>
    public static void FullFactory(HeadlessGame game)
    {
        View.FactoryInfo.UnlockAll();
        foreach (var floor in View.FactoryInfo.FloorDic.Values)
        {
            floor.Level = 25;
            floor.RefreshData();
        }
        game.Frames(3);
        foreach (var floor in View.FactoryInfo.FloorDic.Values)
        {
            while (!floor.CheckWorkerIsMax())
                floor.Produce(false);
        }
    }

    /// <summary>Counts the workers born from now on; restored ones are not births.</summary>
    public static Func<int> CountBirths()
    {
        var births = 0;
        Send.RegisterMsg(SendType.AddAchievement, objs => births += objs[0].AsEnum<AchievementType>() == AchievementType.Product ? 1 : 0);
        return () => births;
    }

    /// <summary>Every scene object, active or not, under every root.</summary>
    public static IEnumerable<Transform> AllTransforms()
    {
        var stack = new Stack<Transform>(Runtime.Current.Scene.Roots.Select(r => r.Transform));
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t;
            foreach (var child in t.Children)
                stack.Push(child);
        }
    }

    public static FloorView Floor(int floorID) => View.GetFloorViewWithID(floorID)!;

    public static WorkerItemView OnlyWorker(int floorID) => Floor(floorID).WorkerViews.Single();

    public static int CoinsInYard => View.GoldCtrl.Points.Sum(View.GoldCtrl.CountAt);

    /// <summary>Active scene objects under a root whose name starts with a prefix.</summary>
    public static int ActiveUnder(Transform root, string prefix) =>
        root.Children.Count(c => c.SceneObject.ActiveSelf && c.SceneObject.Name.StartsWith(prefix, StringComparison.Ordinal));
}
