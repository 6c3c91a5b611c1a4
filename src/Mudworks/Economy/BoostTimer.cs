using Mudworks.Engine;

namespace Mudworks;

/// <summary>The wall-clock timer of one boost type: in use while its end time lies in the future.</summary>
public sealed class BoostTimer
{
    public const string TOTAL_TIME_KEY = "BoostTotalTime_";
    public const string LAST_TIME_KEY = "BoostLastTime_";

    public readonly BoostType type;
    private long m_totalTime;
    private long m_lastTime;
    public readonly string iconStr = "";
    /// <summary>Seconds left; negative once expired.</summary>
    public long OffestTime;
    public readonly float multiple = 1f;
    private float curTime;
    private readonly float refreshTime = 1f;
    public bool inUse;
    private readonly string totalTimeKey;
    private readonly string lastTimeKey;

    public BoostTimer(BoostType _type)
    {
        type = _type;
        totalTimeKey = TOTAL_TIME_KEY + _type;
        lastTimeKey = LAST_TIME_KEY + _type;
        foreach (var row in RefBoost.cacheMap.Values)
        {
            if (row.BoostType != _type)
                continue;
            multiple = row.Multiple;
            iconStr = row.IconStr;
            break;
        }
        m_totalTime = LocalSave.GetLong(totalTimeKey);
        m_lastTime = LocalSave.GetLong(lastTimeKey);
        CountTime();
    }

    /// <summary>Unix second at which this type's boost ends.</summary>
    public long TotalTime
    {
        get => m_totalTime;
        set
        {
            m_totalTime = value;
            LocalSave.SetLong(totalTimeKey, value);
        }
    }

    /// <summary>Unix second of the last save.</summary>
    public long LastTime
    {
        get => m_lastTime;
        set
        {
            m_lastTime = value;
            LocalSave.SetLong(lastTimeKey, value);
        }
    }

    public void Update()
    {
        if (!inUse)
            return;
        curTime += Time.DeltaTime;
        if (curTime < refreshTime)
            return;
        curTime = 0;
        CountTime();
    }

    public void CountTime()
    {
        var now = TimeMgr.GetTimeStamp(true);
        if (now >= m_totalTime)
        {
            if (inUse)
            {
                inUse = false;
                BoostMgr.Instance.SetTotalMul();
            }
        }
        else
        {
            inUse = true;
        }
        OffestTime = m_totalTime - now;
        SendBoostTime();
    }

    /// <summary>Once a second per running boost, so nothing is built for it while no one listens.</summary>
    private void SendBoostTime()
    {
        if (!Send.HasListener(SendType.BoostTime))
            return;
        Send.SendMsg(SendType.BoostTime, SendArg.Enum(type), OffestTime, multiple);
    }

    /// <summary>Extends the boost; one that is not running starts from now.</summary>
    public void AddTime(long addTime)
    {
        var now = TimeMgr.GetTimeStamp(true);
        if (now >= m_totalTime)
        {
            TotalTime = now;
            LastTime = now;
        }
        TotalTime = m_totalTime + addTime;
        inUse = true;
        BoostMgr.Instance.SetTotalMul();
    }

    public void QuitGame() => LastTime = TimeMgr.GetTimeStamp(true);

    /// <summary>Seconds the boost had left at the last save, 0 when none.</summary>
    public long GetChange() => m_lastTime != 0 && m_totalTime > m_lastTime ? m_totalTime - m_lastTime : 0;
}
