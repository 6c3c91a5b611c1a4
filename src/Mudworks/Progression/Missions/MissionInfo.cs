/*
 * Holds one slot's goal, progress, reward and type, saved under keys ending in the slot index.
 * missionData decides the mode: when set, RefreshData takes the goal from the table row and
 * progress from a shared counter; when null, it takes both from the slot's own keys. MissionMgr
 * fills a slot through SetData and feeds it through AddValue. CompleteMission pays, empties the
 * slot and hands it back to MissionMgr for refilling.
 */
using System.Globalization;

namespace Mudworks;

/// <summary>One of the three mission slots: a table mission or a random one, with its progress and reward.</summary>
public sealed class MissionInfo
{
    public const string MISSION_DATA_ID_KEY = "MissionDataID_";
    public const string MISSION_CUR_KEY = "MissionCur_";
    public const string MISSION_TARGET_KEY = "MissionTarget_";
    public const string MISSION_REWARD_KEY = "MissionReward_";
    public const string MISSION_TYPE_KEY = "MissionType_";

    public readonly int MissionIndex;
    public MissionData? missionData;
    private int m_dataID;
    private double m_curValue;
    private double m_targetValue;
    private int m_reward;
    private MissionType m_type;

    public MissionInfo(int _index)
    {
        MissionIndex = _index;
        m_dataID = LocalSave.GetInt(Key(MISSION_DATA_ID_KEY), 0);
        // Needs MissionMgr.missionDataList filled already; an id with no row gives null, and the
        // slot then loads as a random mission.
        missionData = MissionMgr.Instance.GetMissionData(m_dataID);
        RefreshData();
    }

    public int DataID
    {
        get => m_dataID;
        set
        {
            m_dataID = value;
            LocalSave.SetInt(Key(MISSION_DATA_ID_KEY), value);
        }
    }

    public double CurValue
    {
        get => m_curValue;
        set
        {
            var key = Key(MISSION_CUR_KEY);
            // Rounded to a whole number before it is kept, so the field and the save agree.
            m_curValue = Math.Round(AmountGuard.Sanitize(value, m_curValue, key));
            LocalSave.SetDouble(key, m_curValue);
        }
    }

    public double TargetValue
    {
        get => m_targetValue;
        set
        {
            var key = Key(MISSION_TARGET_KEY);
            m_targetValue = Math.Round(AmountGuard.Sanitize(value, m_targetValue, key));
            LocalSave.SetDouble(key, m_targetValue);
        }
    }

    public int Reward
    {
        get => m_reward;
        set
        {
            m_reward = value;
            LocalSave.SetInt(Key(MISSION_REWARD_KEY), value);
        }
    }

    public MissionType MissionType
    {
        get => m_type;
        set
        {
            m_type = value;
            LocalSave.SetInt(Key(MISSION_TYPE_KEY), (int)value);
        }
    }

    private string Key(string prefix) => prefix + MissionIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>A table mission reads the game-wide counter of its type, so progress made before it was offered counts.</summary>
    public void RefreshData()
    {
        string progressKey;
        if (missionData != null)
        {
            var row = missionData.refMission;
            TargetValue = row.Condition;
            Reward = row.RewardValue;
            MissionType = row.MissionType;
            progressKey = MissionMgr.GetCounterKey(row.MissionType, row.FactorId);
        }
        else
        {
            TargetValue = LocalSave.GetDouble(Key(MISSION_TARGET_KEY));
            Reward = LocalSave.GetInt(Key(MISSION_REWARD_KEY), 0);
            MissionType = (MissionType)LocalSave.GetInt(Key(MISSION_TYPE_KEY), 0);
            progressKey = Key(MISSION_CUR_KEY);
        }
        // For a table mission this also copies the shared counter into the slot's own progress
        // key.
        CurValue = LocalSave.GetDouble(progressKey);
    }

    public void SetData(MissionType _type, double _target, int _reward)
    {
        MissionType = _type;
        TargetValue = _target;
        Reward = _reward;
        // Must precede RefreshData, which reads progress back from the save; otherwise the last
        // mission's progress would carry over.
        CurValue = 0;
        RefreshData();
    }

    public void SetData(MissionData data)
    {
        missionData = data;
        DataID = data.refMission.MissionId;
        // The zero lasts only until RefreshData loads the shared counter, so a mission can be
        // complete as soon as it is offered.
        CurValue = 0;
        RefreshData();
    }

    public void AddValue(double value)
    {
        // MissionMgr updates the shared counters before calling this, so a table mission only
        // re-reads its own and ignores the amount.
        if (missionData != null)
            RefreshData();
        else
            CurValue = CurValue + value;
    }

    /// <summary>
    /// A target of 0 marks an empty slot, which would otherwise pass at once with 0 &gt;= 0.
    /// </summary>
    public bool CanComplete() => TargetValue > 0 && CurValue >= TargetValue;

    public void CompleteMission()
    {
        if (!CanComplete())
            return;
        // Target and type are cleared before the refill, so that HasType no longer counts this
        // slot.
        TargetValue = 0;
        MissionType = MissionType.Null;
        if (missionData != null)
        {
            missionData.Complete();
            // Cleared so that, if the refill picks a random mission, RefreshData reads the slot's
            // keys and not the finished row.
            missionData = null;
            DataID = 0;
        }
        // Pay before clearing Reward, and clear it before MissionComplete, which may store the
        // next mission's reward here.
        CurrencyMgr.Instance.AddDiamond(Reward);
        Reward = 0;
        MissionMgr.Instance.MissionComplete(this);
        Send.SendMsg(SendType.MissionComplete, MissionIndex);
    }

    public string GetDesc()
    {
        if (missionData != null)
            return missionData.refMission.Desc;
        return MissionType switch
        {
            MissionType.PlayTime => "Play for {0}m",
            MissionType.Earn => "Earn {0} cash",
            MissionType.Spend => "Spend {0} cash",
            _ => "",
        };
    }

    /// <summary>The description filled in: the factory first when the row names one, then the goal.</summary>
    public string GetDescText()
    {
        var goal = ToolMgr.Instance.ACNum(TargetValue, false, 3);
        int factory = missionData?.refMission.FactorId ?? 0;
        // A text whose row names a factory takes it as {0} and the goal as {1}; the others take
        // the goal as {0}.
        return factory != 0
            ? string.Format(CultureInfo.InvariantCulture, GetDesc(), factory, goal)
            : string.Format(CultureInfo.InvariantCulture, GetDesc(), goal);
    }

    /// <summary>
    /// Not capped: 150 of 100 gives 1.5.
    /// </summary>
    public float GetProgress() => TargetValue > 0 ? (float)(CurValue / TargetValue) : 0f;
}
