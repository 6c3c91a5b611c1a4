/*
 * Counts minutes of play while the factories earn, stores the minute and day counts, and supplies
 * Unix time stamps. Init loads the stored counts and must come before Update, or the next full
 * minute would overwrite the stored count with one counted up from 0. Update gathers frame time; a
 * full minute goes through the CountMinute setter, which saves it, and is then sent as a mission
 * message and logged.
 */
using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Wall-clock stamps and the count of played minutes (minutes count only while the economy earns).</summary>
public sealed class TimeMgr : Singleton<TimeMgr>
{
    public const string COUNT_MINUTE_KEY = "CountMinute";
    public const string COUNT_DAY_KEY = "CountDay";

    private const float MINUTE = 60f;
    private const int LAST_LOGGED_MINUTE = 100;

    private int m_countMinute;
    private int m_countDay;
    private float countTime;

    public int CountMinute
    {
        get => m_countMinute;
        set
        {
            m_countMinute = value;
            LocalSave.SetInt(COUNT_MINUTE_KEY, value);
        }
    }

    public int CountDay
    {
        get => m_countDay;
        set
        {
            m_countDay = value;
            LocalSave.SetInt(COUNT_DAY_KEY, value);
        }
    }

    public void Init()
    {
        m_countDay = LocalSave.GetInt(COUNT_DAY_KEY, 0);
        m_countMinute = LocalSave.GetInt(COUNT_MINUTE_KEY, 0);
    }

    public void Update()
    {
        // With no income the part-minute is kept, so 40 s counted before a pause needs 20 s more
        // after it.
        if (FactoryMgr.Instance.FactorysPerSecondIncome == 0)
            return;
        countTime += Time.DeltaTime;
        if (countTime < MINUTE)
            return;
        // The excess over a minute is dropped.
        countTime = 0;
        CountMinute = m_countMinute + 1;
        Send.SendMsg(SendType.MissionValueAdd, SendArg.Enum(MissionType.PlayTime), 1.0, 0);
        LogEvent();
    }

    public void LogEvent()
    {
        Log.Info("【log】day :" + m_countDay + ",minute : " + m_countMinute);
        // Minute 7 of day 0 or 1 is sent as newminute:minute0007; past day 1 or minute 100 just
        // the log line remains.
        if (m_countDay <= 1 && m_countMinute <= LAST_LOGGED_MINUTE)
            AdManager.Instance.SendDesignEvent(string.Format(CultureInfo.InvariantCulture, "newminute:minute{0:0000}", m_countMinute));
    }

    public void Clear()
    {
    }

    /// <summary>UTC time since 1970 in whole seconds (or milliseconds), halves rounded to even.</summary>
    public static long GetTimeStamp(bool bflag) => GetTimeStamp(bflag, Time.UtcNow);

    public static long GetTimeStamp(bool bflag, DateTime utc)
    {
        // The subtraction ignores DateTime.Kind, so a local time would be off by its zone offset.
        var span = utc - DateTime.UnixEpoch;
        var value = bflag ? span.TotalSeconds : span.TotalMilliseconds;
        return (long)Math.Round(value, MidpointRounding.ToEven);
    }
}
