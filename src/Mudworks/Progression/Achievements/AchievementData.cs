/*
 * Tracks one goal from counting to claiming. The constructor loads count and state from the store;
 * AddValue then counts matching units in memory until the goal is reached and announces that by
 * message. Complete turns a met goal into a claimed one and has the owning AchievementInfo
 * recompute its bonus. State changes are stored at once, whereas counted units wait for SaveData.
 */
using System.Globalization;

namespace Mudworks;

/// <summary>One production goal of a world and the units counted towards it.</summary>
public sealed class AchievementData
{
    public const string ACHIEVEMENT_CUR_VALUE_KEY = "AchievementCurValue_{0}";
    public const string ACHIEVEMENT_STATE_KEY = "AchievementState_{0}";

    public readonly AchievementInfo achInfo;
    public readonly RefAchievement refAchievement;
    private int m_curValue;
    private AchievementState m_state;
    private readonly string curValueKey;
    private readonly string stateKey;
    // The value the last save wrote, so an autosave writes only the goals that moved since.
    private int? savedValue;

    public AchievementData(AchievementInfo _info, RefAchievement _refAchievement)
    {
        achInfo = _info;
        refAchievement = _refAchievement;
        // Key reads refAchievement.Index, so the row must be assigned first.
        curValueKey = Key(ACHIEVEMENT_CUR_VALUE_KEY);
        stateKey = Key(ACHIEVEMENT_STATE_KEY);
        m_curValue = LocalSave.GetInt(curValueKey, 0);
        m_state = (AchievementState)LocalSave.GetInt(stateKey, (int)AchievementState.Doing);
    }

    public int CurValue
    {
        get => m_curValue;
        set
        {
            m_curValue = value;
            SaveData();
        }
    }

    public AchievementState State
    {
        get => m_state;
        set
        {
            m_state = value;
            LocalSave.SetInt(stateKey, (int)value);
        }
    }

    private string Key(string pattern) => string.Format(CultureInfo.InvariantCulture, pattern, refAchievement.Index);

    /// <summary>
    /// The cast drops the fraction: a condition of 25 at difficulty 1.5 gives 37.5, so 37 units.
    /// </summary>
    public int GetCondition() => (int)(refAchievement.Condition * refAchievement.Difficulty);

    /// <summary>Progress lives in memory and reaches the store on the next save.</summary>
    public void AddValue(AchievementType type, int productID, int value)
    {
        if (refAchievement.AchievementType != type)
            return;
        // A row with ProductID 0 counts every product of its type.
        if (refAchievement.ProductID != productID && refAchievement.ProductID != 0)
            return;
        // A met goal stops counting, so the message below goes out on the addition that reaches
        // the goal and not on later ones. That addition is kept whole: 8 of 10 plus 5 gives 13.
        if (m_state != AchievementState.Doing || m_curValue >= GetCondition())
            return;
        m_curValue += value;
        if (m_curValue >= GetCondition())
            Send.SendMsg(SendType.AchievementCanComplete);
    }

    public bool CanComplete() => m_state == AchievementState.Doing && m_curValue >= GetCondition();

    public void Complete()
    {
        if (!CanComplete())
            return;
        // The state comes first because CheckProfit sums the goals that are already Complete.
        State = AchievementState.Complete;
        achInfo.CheckProfit();
    }

    public void Skip()
    {
        // A claimed goal stays Complete and so keeps its share of the bonus.
        if (m_state == AchievementState.Doing)
            State = AchievementState.Skip;
    }

    /// <summary>A goal that truncates to 0 is met from the start; its bar shows full rather than 0/0.</summary>
    public float GetProgress()
    {
        int goal = GetCondition();
        return goal > 0 ? (float)m_curValue / goal : 1f;
    }

    public void SaveData()
    {
        // savedValue is null until the first save, so that one writes even an unchanged count.
        if (savedValue == m_curValue)
            return;
        LocalSave.SetInt(curValueKey, m_curValue);
        savedValue = m_curValue;
    }

    public string GetDesc() => string.Format(CultureInfo.InvariantCulture, refAchievement.Desc, GetCondition());

    public string GetProgressText() =>
        m_curValue.ToString(CultureInfo.InvariantCulture) + "/" + GetCondition().ToString(CultureInfo.InvariantCulture);

    /// <summary>"Reward: {0} profit X{1}" with the trade of the world's first factory.</summary>
    public string GetRewardText()
    {
        // Place stands in when the world or its first factory has no row.
        var type = FactoryType.Place;
        var world = RefWorld.cacheMap.GetValueOrDefault(refAchievement.WorldID);
        if (world != null && RefMap.cacheMap.TryGetValue(world.StartFactory, out var map))
            type = map.FactoryType;
        return string.Format(CultureInfo.InvariantCulture, "Reward: {0} profit X{1}", type, refAchievement.Profit);
    }
}
