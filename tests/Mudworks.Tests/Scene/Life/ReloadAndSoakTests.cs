using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;
using static Mudworks.Tests.Scene.Life.LifeScene;

namespace Mudworks.Tests.Scene.Life;

/// <summary>A full factory over a restart and over half an hour of play.</summary>
public sealed class ReloadAndSoakTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void After_a_restart_each_saved_worker_has_one_figure_that_starts_afresh_and_runs_to_work()
    {
        FullFactory(_game);
        _game.RunSeconds(20f);
        var saved = View.FactoryInfo.FloorDic.Values.ToDictionary(f => f.RefFloor.FloorID, f => f.WorkerInfoList.Count);
        Assert.All(saved.Values, n => Assert.Equal(5, n));
        _game.Quit();

        _game.Restart();
        RunUntil(_game, () => View.FloorViews.Count == saved.Count && View.FloorViews.Values.All(f => f.WorkerViews.Count > 0), 1f, "the restored figures");

        foreach (var (floorID, count) in saved)
        {
            var floor = Floor(floorID);
            var model = floor.FloorInfo!;
            Assert.Equal(count, floor.WorkerViews.Count);
            Assert.Equal(count, ActiveUnder(floor.ItemGO.Transform.Find("Products")!, "Worker_"));
            Assert.Equal(model.WorkerInfoList, floor.WorkerViews.Select(v => v.ItemInfo));
            Assert.All(model.WorkerInfoList, w =>
            {
                Assert.Equal(WorkerState.ToWork, w.WorkerState);
                Assert.Equal(model.HumanLifespan, w.LifeRound);
            });
        }
        Assert.Null(Runtime.Current.Scene.Find("Pool/death countdown(Clone)"));
        _game.RunSeconds(0.3f);
        Assert.All(View.FloorViews.Values, f => Assert.Equal(saved[f.FloorInfo!.RefFloor.FloorID], f.WorkerViews.Count));
        var views = View.FloorViews.Values.SelectMany(f => f.WorkerViews).ToList();
        Assert.All(views, v => Assert.Equal((Vector3.One, true), (v.Trans.LocalScale, v.Anim!.GetBool("Run") || v.Anim.GetBool("Work"))));
        RunUntil(_game, () => views.All(v => v.ItemInfo!.WorkerState != WorkerState.ToWork), 30f, "every worker at work");
    }

    [Fact]
    public void A_full_factory_runs_half_an_hour_without_errors_leaks_or_broken_positions()
    {
        const float frame = 1f / 30f;
        FullFactory(_game);
        var errors = _game.LogSink.Errors.Count();
        var objects = new List<int>();

        for (var minute = 0; minute < 30; minute++)
        {
            // The speed boost (five minutes) twice: the busiest the scene gets.
            if (minute is 0 or 15)
                Send.SendMsg(SendType.OpenBoost);
            _game.RunSeconds(60f, frame);
            var all = AllTransforms().ToList();
            objects.Add(all.Count(t => t.SceneObject.ActiveInHierarchy));
            var broken = all.FirstOrDefault(t => !float.IsFinite(t.Position.X) || !float.IsFinite(t.Position.Y) || !float.IsFinite(t.Position.Z));
            Assert.True(broken == null, "Not a finite position: " + broken?.SceneObject.Name);
            Assert.Equal(errors, _game.LogSink.Errors.Count());
            Assert.InRange(View.FactoryInfo.FloorDic.Values.Sum(f => f.WorkerInfoList.Count), 20, 30);
        }
        // Live objects (pooled ones waiting are not counted) peak under the two boosts and never grow past that:
        // a leak would grow with every trip and death.
        var peak = objects.Take(20).Max();
        var late = objects.Skip(20).Max();
        Assert.True(late <= peak * 1.05, "Live scene objects grew from " + peak + " to " + late);
        Assert.True(View.FactoryInfo.Coin > 0);
    }

    [Fact]
    public void Once_the_floors_have_had_their_fill_of_figures_a_birth_seldom_makes_a_view()
    {
        FullFactory(_game);
        var births = CountBirths();
        var views = new HashSet<WorkerItemView>();
        void Watch(int seconds)
        {
            for (var second = 0; second < seconds; second++)
            {
                _game.RunSeconds(1f, 1f / 30f);
                views.UnionWith(View.FloorViews.Values.SelectMany(f => f.WorkerViews));
            }
        }
        Watch(600);
        var (viewsMade, bornBefore) = (views.Count, births());

        Watch(300);

        // Figures are shared by the floors and their looks drawn at random, so a floor still meets one it has not
        // had now and then; taking the pool's oldest figure every time, it was nearly one birth in three.
        var born = births() - bornBefore;
        Assert.True(born > 50, born + " births");
        Assert.InRange(views.Count - viewsMade, 0, born / 6);
    }
}
