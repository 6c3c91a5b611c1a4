using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Timed income multipliers: one backpack per shop row, one wall-clock timer per type, and the total multiplier
/// every booked coin is multiplied by (the sum of the running types, 1 when none). Also paces the flying reward.
/// </summary>
public sealed class BoostMgr : Singleton<BoostMgr>
{
    public const float MAX_SHOW_FLY_TIME = 60f;

    private readonly List<BoostInfo> infoList = new();
    private readonly List<BoostTimer> timerList = new();
    /// <summary>A flying reward is on screen.</summary>
    public bool IsShowFly;
    public float TotalMul { get; private set; }
    private float curShowFlyTime;

    public void Init()
    {
        foreach (var row in RefBoost.cacheMap.Values)
            infoList.Add(new BoostInfo(row));
        foreach (var type in Enum.GetValues<BoostType>())
            timerList.Add(new BoostTimer(type));
        SetTotalMul();
        Send.RegisterMsg(SendType.SaveGame, OnSaveGame);
        InitMsg();
    }

    public void InitMsg()
    {
        Send.RegisterMsg(SendType.SaveGame, OnSaveGame);
        Send.RegisterMsg(SendType.HideFlyReward, OnHideFlyReward);
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.SaveGame, OnSaveGame);
        Send.UnregisterMsg(SendType.HideFlyReward, OnHideFlyReward);
    }

    public void Clear() => ClearMsg();

    private void OnSaveGame(SendArgs _objs) => QuitGame();

    private void OnHideFlyReward(SendArgs _objs) => IsShowFly = false;

    public void Update()
    {
        for (var i = 0; i < timerList.Count; i++)
            timerList[i].Update();
        UpdateFlyTime();
    }

    /// <summary>The next flying reward shows 60 s after the last one went away.</summary>
    private void UpdateFlyTime()
    {
        if (IsShowFly)
            return;
        curShowFlyTime += Time.DeltaTime;
        if (curShowFlyTime < MAX_SHOW_FLY_TIME)
            return;
        IsShowFly = true;
        curShowFlyTime = 0;
        Send.SendMsg(SendType.ShowFlyReward);
    }

    public float GetTotalMul() => TotalMul > 0 ? TotalMul : 1f;

    /// <summary>Running types add up: ×2 and ×5 together give 7.</summary>
    public void SetTotalMul()
    {
        var sum = 0f;
        for (var i = 0; i < timerList.Count; i++)
        {
            if (timerList[i].inUse)
                sum += timerList[i].multiple;
        }
        if (sum == 0)
            sum = 1;
        if (sum == TotalMul)
            return;
        TotalMul = sum;
        Send.SendMsg(SendType.TotalBoostMulChange);
    }

    /// <summary>The shop's purchase: one more boost of the row, used at once when <paramref name="use"/>.</summary>
    public void AddBoost(int index, bool use, bool showTip)
    {
        var info = GetInfo(index);
        if (info == null)
            return;
        info.Add(showTip);
        if (use)
            info.Use(1);
    }

    public void AddTime(BoostType type, long time) => GetTimer(type)?.AddTime(time);

    public BoostTimer? GetTimer(BoostType _type)
    {
        for (var i = 0; i < timerList.Count; i++)
        {
            if (timerList[i].type == _type)
                return timerList[i];
        }
        return null;
    }

    public BoostInfo? GetInfo(int index)
    {
        for (var i = 0; i < infoList.Count; i++)
        {
            if (infoList[i].index == index)
                return infoList[i];
        }
        return null;
    }

    /// <summary>
    /// Per boost running at the last save: its multiplier and the seconds it had left, shortest first; equal times
    /// keep the type order, since the offline pay depends on which of them leaves the list first.
    /// </summary>
    public List<KeyValuePair<float, long>> GetUseTimeDic()
    {
        var entries = new List<KeyValuePair<float, long>>();
        for (var i = 0; i < timerList.Count; i++)
        {
            var timer = timerList[i];
            var left = timer.TotalTime - timer.LastTime;
            if (timer.LastTime == 0 || left < 1)
                continue;
            var at = entries.Count;
            while (at > 0 && entries[at - 1].Value > left)
                at--;
            entries.Insert(at, new KeyValuePair<float, long>(timer.multiple, left));
        }
        return entries;
    }

    public string? GetBoostMulDes() => TotalMul > 1 ? "x" + TotalMul.ToString(CultureInfo.CurrentCulture) : null;

    public void QuitGame()
    {
        for (var i = 0; i < timerList.Count; i++)
            timerList[i].QuitGame();
    }
}
