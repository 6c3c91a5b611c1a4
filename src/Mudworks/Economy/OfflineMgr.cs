using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Records when the player left, measures and caps the time away on return, and announces it so every factory
/// pays itself a share of its income for that time.
/// </summary>
public sealed class OfflineMgr : Singleton<OfflineMgr>
{
    public const string OFFLINE_DATE_KEY = "OfflineDate";

    private long m_offlineDate;
    private bool hasInit;
    private readonly int maxOffTime = 300;
    private readonly float rewardMul = 0.1f;
    private readonly int showWindowTime = 60;

    /// <summary>Unix second when the player last left (or last returned).</summary>
    public long OfflineDate
    {
        get => m_offlineDate;
        set
        {
            m_offlineDate = value;
            LocalSave.SetLong(OFFLINE_DATE_KEY, value);
        }
    }

    public void Init()
    {
        m_offlineDate = LocalSave.GetLong(OFFLINE_DATE_KEY);
        hasInit = true;
    }

    public void InitMsg() { }

    public void Clear() { }

    public void ClearMsg() { }

    public void OnPause(bool pause)
    {
        if (!hasInit)
            return;
        if (pause)
        {
            OfflineDate = TimeMgr.GetTimeStamp(true);
            return;
        }
        var offTime = CountOffTime();
        Log.Info("OffTime :" + offTime);
        OfflineDate = TimeMgr.GetTimeStamp(true);
        Send.SendMsg(SendType.OfflineTimeGain, offTime);
        if (offTime >= showWindowTime)
            OfflineWindow.OpenWindow(offTime);
    }

    /// <summary>Seconds away, capped; negative when the clock was set back, which pays nothing.</summary>
    public long CountOffTime()
    {
        var away = m_offlineDate == 0 ? 0 : TimeMgr.GetTimeStamp(true) - m_offlineDate;
        var cap = (long)(maxOffTime + 60f * CEOMgr.Instance.GetTypeAddition(CEOSkillType.AwayTime));
        return away <= cap ? away : cap;
    }

    public float GetOffTimeRewardMul() => rewardMul * (1f + CEOMgr.Instance.GetTypeAddition(CEOSkillType.AwayProfit));

    /// <summary>
    /// Income over <paramref name="time"/> seconds with the boosts left at departure. Each segment lasts as long as
    /// its boost's own remaining time, shortest first, and pays the sum of the multipliers still in the list.
    /// </summary>
    public double CountBoostReward(double income, long time)
    {
        var boostSegments = BoostMgr.Instance.GetUseTimeDic();
        if (boostSegments.Count == 0)
            return time * income;
        var total = 0.0;
        var first = 0;
        while (first < boostSegments.Count)
        {
            var remaining = boostSegments[first].Value;
            var sum = 0.0;
            for (var i = first; i < boostSegments.Count; i++)
                sum += boostSegments[i].Key;
            var rest = Math.Max(time - remaining, 0);
            if (rest < 1)
                return total + sum * income * time;
            total += sum * income * remaining;
            first++;
            time = rest;
        }
        if (time >= 1)
            total += time * income;
        return total;
    }
}
