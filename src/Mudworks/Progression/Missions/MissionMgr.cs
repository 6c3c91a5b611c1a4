/*
 * Runs the cycle of the mission slots. InitList loads the rows, then the slots, then fills the
 * empty ones, and InitMsg subscribes to MissionValueAdd. Such a message updates the shared
 * counters, then the slots of the same type, then the tip. Collecting a reward in MissionInfo
 * calls MissionComplete, which refills slots through SetMissionInfo. Both kinds of offer check
 * HasType first, so a new mission never repeats a type already held by a slot.
 */
using System.Globalization;

namespace Mudworks;

/// <summary>Keeps three mission slots filled, counts progress from the bus and pays diamonds on collection.</summary>
public sealed class MissionMgr : Singleton<MissionMgr>
{
    public int CompleteCount;
    public readonly List<MissionInfo> CurMissionList = new();
    public readonly int maxSelectMission = 3;
    public readonly List<MissionData> missionDataList = new();
    public readonly List<MissionType> randomTypeList = new() { MissionType.PlayTime, MissionType.Earn, MissionType.Spend };
    private readonly List<MissionType> candidates = new();

    public void Init()
    {
        InitList();
        InitMsg();
    }

    public void InitList()
    {
        // Rows come before slots, because the MissionInfo constructor looks its row up through
        // GetMissionData.
        missionDataList.Clear();
        foreach (var row in RefMission.cacheMap.Values)
            missionDataList.Add(new MissionData(row));
        CurMissionList.Clear();
        for (int i = 0; i < maxSelectMission; i++)
            CurMissionList.Add(new MissionInfo(i));
        // Empty slots are filled only once every slot is loaded, so a refill never repeats a later slot's type.
        foreach (var info in CurMissionList)
        {
            if (info.TargetValue == 0)
                SetMissionInfo(info);
        }
        RefreshMissionTip();
    }

    public void InitMsg() => Send.RegisterMsg(SendType.MissionValueAdd, MissionValueAdd);

    public void ClearMsg() => Send.UnregisterMsg(SendType.MissionValueAdd, MissionValueAdd);

    public void Clear() => ClearMsg();

    /// <summary>The key of a game-wide counter: the type's name, and "_" with the factory when there is one.</summary>
    public static string GetCounterKey(MissionType type, int factoryID) =>
        factoryID != 0 ? type + "_" + factoryID.ToString(CultureInfo.InvariantCulture) : type.ToString();

    public void MissionValueAdd(SendArgs objs)
    {
        var type = objs[0].AsEnum<MissionType>();
        var value = objs[1].Number;
        var parameter = (int)objs[2].Number;
        // Counters first: a table mission re-reads its counter in AddValue and would otherwise lag
        // one message behind.
        UpdateCounter(type, value, parameter);
        foreach (var info in CurMissionList)
        {
            if (info.MissionType == type)
                info.AddValue(value);
        }
        Send.SendMsg(SendType.MissionValueChange);
        RefreshMissionTip();
    }

    private static void UpdateCounter(MissionType type, double value, int parameter)
    {
        if (type == MissionType.UnlockFactory)
        {
            // One message counts as one factory, whatever its value and parameter say.
            var key = type.ToString();
            LocalSave.SetDouble(key, LocalSave.GetDouble(key) + 1);
        }
        else if (type is MissionType.ReachFloor or MissionType.ReachFloorAny)
        {
            // Parameter 3 gives "ReachFloor_3" and 0 gives "ReachFloor". The enum name is part of
            // the save key, so renaming a member loses its saved progress.
            var key = GetCounterKey(type, parameter);
            // Keeps the highest floor reached: with 12 saved, 10 changes nothing and 15 is stored.
            // NaN and infinity are skipped.
            if (double.IsFinite(value) && value > LocalSave.GetDouble(key))
                LocalSave.SetDouble(key, Math.Round(value));
        }
    }

    public MissionInfo? GetMissionInfo(int index) =>
        index >= 0 && index < CurMissionList.Count ? CurMissionList[index] : null;

    public MissionData? GetMissionData(int missionID)
    {
        foreach (var data in missionDataList)
        {
            if (data.refMission.MissionId == missionID)
                return data;
        }
        return null;
    }

    /// <summary>
    /// Offers the first idle table mission when its type is free, else a random mission whose goal follows today's income.
    /// Only the first idle row is considered.
    /// </summary>
    public void SetMissionInfo(MissionInfo info)
    {
        var data = FirstIdle();
        if (data != null && !HasType(data.refMission.MissionType))
        {
            // Saved as Doing so that FirstIdle passes over this row from now on.
            data.MissionState = MissionState.Doing;
            info.SetData(data);
            return;
        }
        double income = FactoryMgr.Instance.FactorysPerSecondIncome;
        candidates.Clear();
        foreach (var type in randomTypeList)
        {
            // With no income the Earn and Spend goals would be 0, which marks an empty slot.
            if (income == 0 && type != MissionType.PlayTime)
                continue;
            if (!HasType(type))
                candidates.Add(type);
        }
        // The slot stays as it is; MissionComplete tries slots of type Null again later.
        if (candidates.Count == 0)
            return;
        var chosen = candidates[ToolMgr.Instance.Range(0, candidates.Count)];
        int k = ToolMgr.Instance.RangeWithMax(1, 4);
        // For k = 2 and an income of 50 per second, Earn or Spend asks for 50 * 3 * 600 = 90,000,
        // thirty minutes of income, while PlayTime asks for 6; either pays 4 diamonds.
        double target = chosen == MissionType.PlayTime ? k + 4 : income * (k + 1) * 10 * 60;
        info.SetData(chosen, target, k + 2);
    }

    private MissionData? FirstIdle()
    {
        foreach (var data in missionDataList)
        {
            if (data.MissionState == MissionState.Idle)
                return data;
        }
        return null;
    }

    private bool HasType(MissionType type)
    {
        foreach (var info in CurMissionList)
        {
            if (info.MissionType == type)
                return true;
        }
        return false;
    }

    public void MissionComplete(MissionInfo info)
    {
        SetMissionInfo(info);
        // Slots left empty earlier get another try, since the income or the free types may have
        // changed.
        foreach (var slot in CurMissionList)
        {
            if (slot.MissionType == MissionType.Null)
                SetMissionInfo(slot);
        }
        RefreshMissionTip();
    }

    public void RefreshMissionTip()
    {
        int count = 0;
        foreach (var info in CurMissionList)
        {
            if (info.CanComplete())
                count++;
        }
        // Listeners hear only of a change in the number of collectable missions, not of every
        // progress step.
        if (count == CompleteCount)
            return;
        CompleteCount = count;
        Send.SendMsg(SendType.MissionTip);
    }
}
