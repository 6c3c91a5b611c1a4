namespace Mudworks;

/// <summary>
/// Sounds for the few bus messages that are themselves the moment the player sees: an upgrade, an unlock, a
/// prestige, a research bought, a CEO hired, a mission claimed. Everything else is played by the view or window
/// that shows it. The sound manager owns one and registers it at its first frame.
/// </summary>
public sealed class SoundCues
{
    private readonly BroadcastCallBack _onFloorUpgrade;
    private readonly BroadcastCallBack _onFloorUnlock;
    private readonly BroadcastCallBack _onPrestige;
    private readonly BroadcastCallBack _onResearch;
    private readonly BroadcastCallBack _onCeo;
    private readonly BroadcastCallBack _onMission;

    public SoundCues()
    {
        _onFloorUpgrade = FloorUpgraded;
        _onFloorUnlock = _ => Play(SoundNames.FloorUnlock);
        _onPrestige = _ => Play(SoundNames.Prestige);
        _onResearch = _ => Play(SoundNames.ResearchBought);
        _onCeo = _ => Play(SoundNames.CeoHired);
        _onMission = _ => Play(SoundNames.MissionClaimed);
    }

    public void InitMsg()
    {
        Send.RegisterMsg(SendType.FloorUpgrade, _onFloorUpgrade);
        Send.RegisterMsg(SendType.FloorUnlock, _onFloorUnlock);
        Send.RegisterMsg(SendType.FloorPrestigeUpgrade, _onPrestige);
        Send.RegisterMsg(SendType.ResearchRefresh, _onResearch);
        Send.RegisterMsg(SendType.CEOUpgrade, _onCeo);
        Send.RegisterMsg(SendType.MissionComplete, _onMission);
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.FloorUpgrade, _onFloorUpgrade);
        Send.UnregisterMsg(SendType.FloorUnlock, _onFloorUnlock);
        Send.UnregisterMsg(SendType.FloorPrestigeUpgrade, _onPrestige);
        Send.UnregisterMsg(SendType.ResearchRefresh, _onResearch);
        Send.UnregisterMsg(SendType.CEOUpgrade, _onCeo);
        Send.UnregisterMsg(SendType.MissionComplete, _onMission);
    }

    /// <summary>Arguments: factory id, floor id. Reaching level 1 is the unlock, which has its own sound.</summary>
    private void FloorUpgraded(object[] objs)
    {
        var floor = FactoryMgr.Instance.GetFacotryInfoFromID((int)objs[0])?.GetFloorInfoFromID((int)objs[1]);
        if (floor is { Level: > 1 })
            Play(SoundNames.FloorUpgrade);
    }

    private void Play(string name) => SoundMgr.Instance.PlaySound(name);
}
