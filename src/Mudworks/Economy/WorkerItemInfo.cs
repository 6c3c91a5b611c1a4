using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// One worker's life: birth, repeated trips (walk out, work, walk back) and death after its lifespan.
/// Timed steps are decided here; arrivals are reported by the worker's view through <see cref="SwitchState"/>.
/// Once the life has ended and no view shows it any more, its floor reuses it for the next worker born there: views
/// tell workers apart by this object, so one a view still holds is never handed on.
/// </summary>
public sealed class WorkerItemInfo
{
    public const float WORKER_BIRTH_TIME = 1.5f;

    public WorkerState WorkerState { get; private set; } = WorkerState.None;
    public FloorInfo FloorInfo { get; private set; } = null!;
    /// <summary>Trips the worker may start.</summary>
    public float LifeRound;
    private float curLifeRound;
    public float WorkingPercent;
    private float birthTimer;
    public float MoveSpeed = 3f;
    private float birthShowTimer;
    private readonly float birthShowTime = 1.2f;
    private float workTimer;
    private readonly float workTime = 10f;
    private float dieTimer;
    private readonly float dieTime = 2f;
    private Action? removeSelf;
    private float allWorkTime;
    private int viewers;
    private bool ended;

    /// <summary>Seconds of the death count-down, shown over the worker.</summary>
    public float DieTime => dieTime;

    public void SetData(FloorInfo _floorInfo, bool isFirst)
    {
        FloorInfo = _floorInfo;
        LifeRound = _floorInfo.HumanLifespan;
        curLifeRound = 0;
        WorkingPercent = 0;
        birthTimer = birthShowTimer = workTimer = dieTimer = allWorkTime = 0;
        ended = false;
        WorkerState = WorkerState.None;
        // Workers restored from the save skip their birth.
        SwitchState(isFirst ? WorkerState.ToWork : WorkerState.Birth);
        RefreshData();
    }

    public void m_Update(float speedMul)
    {
        var d = Time.DeltaTime * speedMul;
        switch (WorkerState)
        {
            case WorkerState.Birth:
                birthTimer += d;
                if (birthTimer >= WORKER_BIRTH_TIME)
                {
                    birthTimer = 0;
                    SwitchState(WorkerState.BirthShow);
                }
                break;
            case WorkerState.BirthShow:
                birthShowTimer += d;
                if (birthShowTimer >= birthShowTime)
                {
                    birthShowTimer = 0;
                    SwitchState(WorkerState.ToWork);
                }
                break;
            case WorkerState.ToWork:
                CountDownToDeath(d);
                // The walk out counts double toward the trip's pay.
                allWorkTime += 2 * d;
                break;
            case WorkerState.Working:
                if (!CountDownToDeath(d))
                {
                    workTimer += d;
                    WorkingPercent = workTimer / workTime;
                    if (workTimer >= workTime)
                    {
                        workTimer = 0;
                        SwitchState(WorkerState.WorkBack);
                    }
                }
                allWorkTime += d;
                break;
        }
    }

    /// <summary>True when this frame ended the worker's life.</summary>
    private bool CountDownToDeath(float d)
    {
        if (LifeRound >= curLifeRound)
            return false;
        dieTimer += d;
        if (dieTimer < dieTime)
            return false;
        SwitchState(WorkerState.Die);
        return true;
    }

    public void SwitchState(WorkerState state)
    {
        if (state == WorkerState)
            return;
        WorkerState = state;
        switch (state)
        {
            case WorkerState.ToWork:
                SetToWork();
                break;
            case WorkerState.BirthShow:
                birthShowTimer = 0;
                break;
            case WorkerState.Die:
                SetDie();
                break;
        }
    }

    private void SetToWork()
    {
        allWorkTime = 0;
        curLifeRound += 1;
        if (LifeRound < curLifeRound)
            Send.SendMsg(SendType.ShowDeathCountDown, FloorInfo.RefFloor.FloorID, SendArg.Ref(this));
    }

    private void SetDie() => ToolMgr.Instance.DelayCallBack(removeSelf ??= () => FloorInfo.RemoveWorker(this), 0.1f);

    /// <summary>A view shows this life from now on.</summary>
    public void AddViewer() => viewers++;

    /// <summary>A view no longer shows this life.</summary>
    public void RemoveViewer()
    {
        viewers--;
        HandOnIfDone();
    }

    /// <summary>Called by the floor once the worker is gone from it.</summary>
    public void End()
    {
        ended = true;
        HandOnIfDone();
    }

    private void HandOnIfDone()
    {
        if (ended && viewers == 0)
            FloorInfo.TakeBack(this);
    }

    /// <summary>Pays the current trip: the floor's income per second × working time ÷ step number.</summary>
    public void AddCoin(Vector3 showPos)
    {
        var coins = FloorInfo.GetPerSecondIncome() * allWorkTime / FloorInfo.GetShowStep();
        FloorInfo.AddCoin(coins, showPos);
    }

    public void RefreshData() => MoveSpeed = (2.5f + 0.1f * FloorInfo.Level) * FloorInfo.ConveyorSpeedMul;
}
