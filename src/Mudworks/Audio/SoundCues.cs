namespace Mudworks;

/// <summary>
/// Sounds for the few bus messages that are themselves the moment the player sees: an upgrade, an unlock, a
/// prestige, a research bought, a CEO hired, a mission claimed. Everything else is played by the view or window
/// that shows it.
/// </summary>
public static class SoundCues
{
    private static readonly BroadcastCallBack OnFloorUpgrade = FloorUpgraded;
    private static readonly BroadcastCallBack OnFloorUnlock = _ => Play(SoundNames.FloorUnlock);
    private static readonly BroadcastCallBack OnPrestige = _ => Play(SoundNames.Prestige);
    private static readonly BroadcastCallBack OnResearch = _ => Play(SoundNames.ResearchBought);
    private static readonly BroadcastCallBack OnCeo = _ => Play(SoundNames.CeoHired);
    private static readonly BroadcastCallBack OnMission = _ => Play(SoundNames.MissionClaimed);

    public static void InitMsg()
    {
        Send.RegisterMsg(SendType.FloorUpgrade, OnFloorUpgrade);
        Send.RegisterMsg(SendType.FloorUnlock, OnFloorUnlock);
        Send.RegisterMsg(SendType.FloorPrestigeUpgrade, OnPrestige);
        Send.RegisterMsg(SendType.ResearchRefresh, OnResearch);
        Send.RegisterMsg(SendType.CEOUpgrade, OnCeo);
        Send.RegisterMsg(SendType.MissionComplete, OnMission);
    }

    public static void ClearMsg()
    {
        Send.UnregisterMsg(SendType.FloorUpgrade, OnFloorUpgrade);
        Send.UnregisterMsg(SendType.FloorUnlock, OnFloorUnlock);
        Send.UnregisterMsg(SendType.FloorPrestigeUpgrade, OnPrestige);
        Send.UnregisterMsg(SendType.ResearchRefresh, OnResearch);
        Send.UnregisterMsg(SendType.CEOUpgrade, OnCeo);
        Send.UnregisterMsg(SendType.MissionComplete, OnMission);
    }

    /// <summary>Arguments: factory id, floor id. Reaching level 1 is the unlock, which has its own sound.</summary>
    private static void FloorUpgraded(object[] objs)
    {
        var floor = FactoryMgr.Instance.GetFacotryInfoFromID((int)objs[0])?.GetFloorInfoFromID((int)objs[1]);
        if (floor is { Level: > 1 })
            Play(SoundNames.FloorUpgrade);
    }

    private static void Play(string name) => SoundMgr.Instance.PlaySound(name);
}
