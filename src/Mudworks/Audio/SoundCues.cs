namespace Mudworks;

/// <summary>
/// Sounds for the few bus messages that are themselves the moment the player sees: an upgrade, an unlock, a
/// prestige, a research bought, a CEO hired, a mission claimed, the god's boost switched on. Everything else is
/// played by the view or window that shows it. The sound manager owns one and registers it at its first frame.
/// </summary>
public sealed class SoundCues
{
    private readonly BroadcastCallBack _onFloorUpgrade;
    private readonly BroadcastCallBack _onFloorUnlock;
    private readonly BroadcastCallBack _onPrestige;
    private readonly BroadcastCallBack _onResearch;
    private readonly BroadcastCallBack _onCeo;
    private readonly BroadcastCallBack _onMission;
    private readonly BroadcastCallBack _onGodBoost;

    public SoundCues()
    {
        _onFloorUpgrade = FloorUpgraded;
        _onFloorUnlock = _ => Play(SoundNames.FloorUnlock);
        _onPrestige = _ => Play(SoundNames.Prestige);
        _onResearch = _ => Play(SoundNames.ResearchBought);
        _onCeo = _ => Play(SoundNames.CeoHired);
        _onMission = _ => Play(SoundNames.MissionClaimed);
        _onGodBoost = GodBoostSwitched;
    }

    public void InitMsg() => Listen(true);

    public void ClearMsg() => Listen(false);

    private void Listen(bool on)
    {
        Listeners.Bus(on, SendType.FloorUpgrade, _onFloorUpgrade);
        Listeners.Bus(on, SendType.FloorUnlock, _onFloorUnlock);
        Listeners.Bus(on, SendType.FloorPrestigeUpgrade, _onPrestige);
        Listeners.Bus(on, SendType.ResearchRefresh, _onResearch);
        Listeners.Bus(on, SendType.CEOUpgrade, _onCeo);
        Listeners.Bus(on, SendType.MissionComplete, _onMission);
        Listeners.Bus(on, SendType.OpenGodBoost, _onGodBoost);
    }

    /// <summary>Arguments: factory id, floor id. Reaching level 1 is the unlock, which has its own sound.</summary>
    private void FloorUpgraded(SendArgs objs)
    {
        var floor = FactoryMgr.Instance.GetFacotryInfoFromID((int)objs[0])?.GetFloorInfoFromID((int)objs[1]);
        if (floor is { Level: > 1 })
            Play(SoundNames.FloorUpgrade);
    }

    /// <summary>Argument: the boost is on. Its end is silent.</summary>
    private void GodBoostSwitched(SendArgs objs)
    {
        if (objs.Length > 0 && (bool)objs[0])
            Play(SoundNames.GodBoostStart);
    }

    private void Play(string name) => SoundMgr.Instance.PlaySound(name);
}
