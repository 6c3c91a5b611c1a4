namespace Mudworks;

/// <summary>Asks for a store rating once, when floor 1 reaches level 15 early in the game.</summary>
public sealed class RateMgr : Singleton<RateMgr>
{
    public readonly Dictionary<int, int> floorLvDic = new() { { 1, 15 } };

    public void Init() => Send.RegisterMsg(SendType.ShowRate, OnShowRate);

    public void Clear() => Send.UnregisterMsg(SendType.ShowRate, OnShowRate);

    private void OnShowRate(SendArgs objs) => ShowRateWindow((int)objs[0], (int)objs[1]);

    public void ShowRateWindow(int floorID, int lv)
    {
        if (IsRateLevel(floorID, lv))
            WindowMgr.Instance.OpenWindow("RateWindow");
    }

    public bool IsRateLevel(int floorID, int lv) => floorLvDic.TryGetValue(floorID, out var level) && level == lv;

    /// <summary>The desktop has no store rating dialog.</summary>
    public void ShowRate() => Mudworks.Engine.Log.Info("ShowRate: the desktop build has no store rating dialog");
}
