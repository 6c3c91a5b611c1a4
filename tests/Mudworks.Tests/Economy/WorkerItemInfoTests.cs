/*
 * Checks a worker's life from birth through its trips to death: what a trip pays, when the
 * lifespan ends, and when the object is reused. Frames move the timed states on, while arrival,
 * payment and the start of the next trip come from outside, so Trip makes those calls in place of
 * the worker view. SetHumanLifespan is called before InitWorker or Produce, because a worker takes
 * its lifespan when it is created.
 */
namespace Mudworks.Tests.Economy;

public class WorkerItemInfoTests
{
    /// <summary>Steps frames of the factory manager, which drives the current world's workers.</summary>
    private static void Run(EconomyScope scope, int frames, float deltaTime)
    {
        for (var i = 0; i < frames; i++)
        {
            // The frame time has to be set before Update, which reads it to move the workers on.
            scope.Frame(deltaTime);
            FactoryMgr.Instance.Update();
        }
    }

    /// <summary>A trip as the worker view drives it: 2 scaled seconds out, arrival, 10 s of work, pay, back.</summary>
    private static void Trip(EconomyScope scope, WorkerItemInfo worker, float deltaTime)
    {
        // With 0.5 s frames this is 2 s of walking and then 10 s of work. The walk does not end by
        // itself, so the arrival is switched by hand, while the work runs out within its 20
        // frames. The last switch, back to ToWork, is what counts the trip against the lifespan.
        Run(scope, 4, deltaTime);
        worker.SwitchState(WorkerState.Working);
        Run(scope, 20, deltaTime);
        Assert.Equal(WorkerState.WorkBack, worker.WorkerState);
        worker.AddCoin(default);
        worker.SwitchState(WorkerState.ToWork);
    }

    [Theory]
    // The single-precision cycle time puts both pays a hair above the half, so the store rounds them up.
    [InlineData(false, 0.5f, 38.5, 39.0)]
    [InlineData(true, 0.5f / 3, 115.5, 116.0)]
    public void A_trip_pays_the_income_of_its_working_time(bool speedBoost, float deltaTime, double pay, double stored)
    {
        // The boosted row uses frames a third as long, so with time running three times as fast
        // the same frame counts cover the same trip. Its pay is still tripled, 3 * 38.5 = 115.5.
        using var scope = new EconomyScope();
        scope.SaveFloor(1, 1, workers: 1);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(1);
        floor.SetHumanLifespan(5);
        floor.InitWorker();
        if (speedBoost)
            Send.SendMsg(SendType.OpenBoost);
        var sent = scope.Record(SendType.FloorEarnCoin);

        Trip(scope, floor.WorkerInfoList[0], deltaTime);

        Assert.Equal(pay, (double)sent.Single().Args[1], 3);
        Assert.Equal(stored, FactoryMgr.Instance.FactoryDic[1].Coin);
    }

    [Fact]
    public void A_worker_lives_its_lifespan_in_trips_then_dies_and_leaves_the_floor()
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(1, 1);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(1);
        floor.SetHumanLifespan(3);
        // Produce(false) lets the worker go through its birth, 1.5 s in Birth and 1.5 s in
        // BirthShow; Produce(true) puts it straight to work.
        floor.Produce(false);
        var worker = floor.WorkerInfoList[0];
        var deaths = scope.Record(SendType.ShowDeathCountDown);

        Assert.Equal(WorkerState.Birth, worker.WorkerState);
        Run(scope, 3, 0.5f);
        Assert.Equal(WorkerState.BirthShow, worker.WorkerState);
        Run(scope, 3, 0.5f);
        Assert.Equal(WorkerState.ToWork, worker.WorkerState);
        for (var i = 0; i < 3; i++)
            Trip(scope, worker, 0.5f);

        // Only the third return to ToWork, the one that uses up the lifespan, announces the death.
        // The worker then walks on for up to 2 s before it dies: three frames are too few, the
        // fourth is enough.
        Assert.Equal(new object[] { 1, worker }, deaths.Single().Args);
        Run(scope, 3, 0.5f);
        Assert.Equal(WorkerState.ToWork, worker.WorkerState);
        Run(scope, 1, 0.5f);
        Assert.Equal(WorkerState.Die, worker.WorkerState);
        Assert.Equal(1, scope.Store.GetInt("WorkerCount_1_1"));

        // A dying worker still counts in the floor's list and in the save. It leaves both after
        // about 0.1 s: 0.05 s is too early, 0.11 s is enough.
        Run(scope, 1, 0.05f);
        Assert.Single(floor.WorkerInfoList);
        Run(scope, 1, 0.06f);
        Assert.Empty(floor.WorkerInfoList);
        Assert.Equal(0, scope.Store.GetInt("WorkerCount_1_1"));
    }

    [Fact]
    public void A_worker_walking_back_neither_counts_down_nor_earns()
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(1, 1);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(1);
        // With a lifespan of 0 any countdown would kill the worker within these ten seconds, so
        // staying in WorkBack shows that none runs. AddCoin still sends its message, but with an
        // amount of zero.
        floor.SetHumanLifespan(0);
        floor.Produce(true);
        var worker = floor.WorkerInfoList[0];
        worker.SwitchState(WorkerState.WorkBack);
        var sent = scope.Record(SendType.FloorEarnCoin);

        Run(scope, 10, 1f);
        worker.AddCoin(default);

        Assert.Equal(WorkerState.WorkBack, worker.WorkerState);
        Assert.Equal(0.0, (double)sent.Single().Args[1]);
    }

    [Fact]
    public void Switching_to_the_current_state_starts_no_new_trip()
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(1, 1);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(1);
        // One counted trip would use up this lifespan and announce the death, so an empty record
        // proves that the repeated switch was not counted.
        floor.SetHumanLifespan(1);
        floor.Produce(true);
        var deaths = scope.Record(SendType.ShowDeathCountDown);

        floor.WorkerInfoList[0].SwitchState(WorkerState.ToWork);

        Assert.Empty(deaths);
    }

    [Fact]
    public void Upgrading_the_floor_speeds_up_its_living_workers()
    {
        using var scope = new EconomyScope(factories: 2);
        scope.SaveFloor(8, 1);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(8);
        floor.Produce(true);
        var before = floor.WorkerInfoList[0].MoveSpeed;

        floor.UpgradeSuccess();

        Assert.Equal(2.6f, before, 5);
        Assert.Equal(2.7f, floor.WorkerInfoList[0].MoveSpeed, 5);
    }

    [Fact]
    public void An_ended_life_is_reused_by_the_next_birth_only_once_no_view_holds_it_and_starts_afresh()
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(1, 1);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(1);
        floor.SetHumanLifespan(1);
        floor.Produce(false);
        var first = floor.WorkerInfoList[0];
        // The viewer stands for a figure on screen that still shows this worker, and it blocks
        // reuse after death.
        first.AddViewer();
        Run(scope, 6, 0.5f);
        Trip(scope, first, 0.5f);
        Run(scope, 10, 0.5f);
        Assert.Empty(floor.WorkerInfoList);

        // Still shown (a figure of a factory not on screen keeps its worker until it is next refreshed).
        floor.Produce(false);
        var second = floor.WorkerInfoList.Single();
        Assert.NotSame(first, second);

        first.RemoveViewer();
        floor.SetHumanLifespan(4);
        floor.Produce(false);
        var third = floor.WorkerInfoList[1];

        // The returned object must carry nothing over from its first life. Its old trip would
        // otherwise count against the new lifespan of 4, and it would die before the fourth trip
        // was done.
        Assert.Same(first, third);
        Assert.Equal((WorkerState.Birth, 4f, 0f), (third.WorkerState, third.LifeRound, third.WorkingPercent));
        Run(scope, 6, 0.5f);
        Assert.Equal(WorkerState.ToWork, third.WorkerState);
        for (var i = 0; i < 4; i++)
            Trip(scope, third, 0.5f);
        Run(scope, 3, 0.5f);
        Assert.Equal(WorkerState.ToWork, third.WorkerState);
    }
}
