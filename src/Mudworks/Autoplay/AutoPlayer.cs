using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Plays the real game through the clicks a player makes: it reads the balances, prices and what is on screen to
/// choose, and acts only by tapping controls at their paths (<see cref="AutoplayPaths"/>) through the real hit
/// testing, fed into the runtime's input each frame. An action whose window is not there is logged once and
/// skipped; a control path that is not there at all, or one that stays out of reach, stops the run.
/// </summary>
public sealed class AutoPlayer
{
    public const float DECISION_SECONDS = 0.5f;
    public const float COLLECT_SECONDS = 4f;
    public const float GOD_BURST_PERIOD = 20f;
    public const int GOD_BURST_TAPS = 8;
    /// <summary>Game seconds a control the player wants may stay covered or off screen before the run stops.</summary>
    public const float BLOCKED_LIMIT = 120f;
    /// <summary>The offline offer's diamond price: taken when the player can pay it.</summary>
    public const double OFFLINE_DIAMONDS = 50;
    /// <summary>Game seconds a popup may stay open while the player waits on it.</summary>
    public const float POPUP_PATIENCE = 8f;
    private const int PAN_FRAMES = 6;
    /// <summary>A new floor earns about ten times the floor before it, per level.</summary>
    private const double NEXT_FLOOR_GAIN = 10;

    private readonly AutoHand _hand = new();
    private readonly HashSet<string> _saidUnreachable = new();
    private readonly Dictionary<string, string> _windowRoots = new();
    private readonly Dictionary<int, FactoryPaths> _factoryPaths = new();
    private readonly Dictionary<ListVisit, double> _nextVisit = new();
    private readonly Dictionary<string, int> _clicks = new();
    private readonly ListVisit[] _visits = [AutoplayPaths.Missions, AutoplayPaths.Achievements, AutoplayPaths.Research, AutoplayPaths.GodUpgrades];
    private Runtime? _runtime;
    private double _nextDecision;
    private double _nextCollect;
    private double _nextGodBurst;
    private int _godTaps;
    private ListVisit? _visit;
    private double _visitSince;
    private int _visitItem;
    private string? _popup;
    private double _popupSince;
    private bool _popupActed;
    private string? _blocked;
    private double _blockedSince;

    public AutoPlayer(AutoplayStrategy strategy, AutoplayTimeline timeline)
    {
        Strategy = strategy;
        Timeline = timeline;
    }

    public AutoplayStrategy Strategy { get; }

    public AutoplayTimeline Timeline { get; }

    public int Clicks => _hand.Taps;

    /// <summary>Taps per path, over every process the player has played.</summary>
    public IReadOnlyDictionary<string, int> ClickCounts => _clicks;

    /// <summary>Game seconds the player has been at the game, over every process.</summary>
    public double ActiveSeconds { get; private set; }

    private bool WatchesVideos => Strategy != AutoplayStrategy.NoAds;

    private double Now => _runtime!.Clock.Time;

    /// <summary>Takes the runtime's input from now on; a new process starts with fresh timers and nothing pressed.</summary>
    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        runtime.InputHook = Feed;
        _hand.Reset();
        _windowRoots.Clear();
        _factoryPaths.Clear();
        _nextDecision = _nextCollect = _nextGodBurst = 0;
        _godTaps = 0;
        _visit = null;
        _popup = null;
        _blocked = null;
        foreach (var visit in _visits)
            _nextVisit[visit] = visit.Period;
    }

    private static bool InMain => GameStateMgr.Instance.curState == GameState.Main && BattleMgr.Instance.state == BattleState.Game;

    private void Feed(InputState input)
    {
        ActiveSeconds += _runtime!.Clock.UnscaledDeltaTime;
        if (_hand.Feed(input) || !InMain)
            return;
        if (_godTaps > 0)
        {
            _godTaps--;
            TapGod(input);
            return;
        }
        if (Now < _nextDecision)
            return;
        _nextDecision = Now + DECISION_SECONDS;
        Timeline.Observe(ActiveSeconds);
        Decide(input);
    }

    private void Decide(InputState input)
    {
        if (HandlePopup(input))
            return;
        if (_visit != null)
        {
            ContinueVisit(input, _visit);
            return;
        }
        if (CloseLeftOpen(input))
            return;
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        if (factory == null)
            return;
        var paths = PathsOf(factory.FactoryID);
        // Moving on comes before upgrading: with prestige there is always one more upgrade to buy.
        if (TryCollect(input, factory) || TrySign(input, factory, paths) || TryMoveOn(input, factory) ||
            TryUpgrade(input, factory, paths) || TryStartVisit(input))
            return;
        if (Now < _nextGodBurst)
            return;
        _nextGodBurst = Now + GOD_BURST_PERIOD;
        _godTaps = GOD_BURST_TAPS;
    }

    private FactoryPaths PathsOf(int factoryId)
    {
        if (!_factoryPaths.TryGetValue(factoryId, out var paths))
            _factoryPaths.Add(factoryId, paths = new FactoryPaths(factoryId));
        return paths;
    }

    private bool TryCollect(InputState input, FactoryInfo factory)
    {
        if (factory.Coin <= 0 || Now < _nextCollect)
            return false;
        _nextCollect = Now + COLLECT_SECONDS;
        return ClickWindow(input, AutoplayPaths.Collect, "collect the factory's coins");
    }

    private bool TrySign(InputState input, FactoryInfo factory, FactoryPaths paths)
    {
        var floor = factory.GetLastFloor(false);
        if (floor == null || floor.State == FloorState.Unlock)
            return false;
        var what = "unlock " + TimelineEventName(factory, floor);
        if (IsShown(paths.Unlock) || IsShown(paths.Build))
        {
            var price = floor.GetUnlockCost();
            if (!floor.CanUnlock() || BestUpgrade(factory, out _) is { } better && better.Payback < UnlockPayback(factory, price))
                return false;
            return Buy(input, IsShown(paths.Unlock) ? paths.Unlock : paths.Build, what, price);
        }
        if (WatchesVideos && IsShown(paths.SkipByVideo) && AdManager.Instance.IsRewardADReady())
            return Click(input, paths.SkipByVideo);
        if (IsShown(paths.SkipByDiamonds) && floor.CanSkipUnlockTime())
            return Buy(input, paths.SkipByDiamonds, "skip the wait for " + TimelineEventName(factory, floor) + " (diamonds)", floor.GetSkipUnlockTimeCost());
        return false;
    }

    private bool TryUpgrade(InputState input, FactoryInfo factory, FactoryPaths paths)
    {
        if (BestUpgrade(factory, out var prestige) is { } best)
        {
            if (!best.Floor.CanUpgrade())
                return false;
            return Buy(input, paths.Upgrade(best.Floor), "upgrade " + TimelineEventName(factory, best.Floor) + " to " + (best.Floor.Level + 1), best.Cost);
        }
        // Prestige once the factory is complete, so the level-one restart never holds up the next floor.
        if (prestige == null || !WatchesVideos || !factory.IsCompleted() || !AdManager.Instance.IsRewardADReady() ||
            !WindowCanOpen("ResetFloorWindow", "prestige a floor"))
            return false;
        return Click(input, paths.Prestige(prestige));
    }

    /// <summary>The upgrade with the shortest payback, or null when every floor is at the top; also a floor to prestige.</summary>
    private static (FloorInfo Floor, double Cost, double Payback)? BestUpgrade(FactoryInfo factory, out FloorInfo? prestige)
    {
        prestige = null;
        (FloorInfo, double, double)? best = null;
        foreach (var floor in factory.Floors)
        {
            if (floor.State != FloorState.Unlock)
                continue;
            if (floor.IsMax())
            {
                if (!floor.IsPrestigeMax())
                    prestige ??= floor;
                continue;
            }
            var cost = floor.GetUpgradeCost();
            var payback = cost / Math.Max(floor.GetBaseSecondIncome() / floor.Level, double.Epsilon);
            if (best == null || payback < best.Value.Item3)
                best = (floor, cost, payback);
        }
        return best;
    }

    private static double UnlockPayback(FactoryInfo factory, double price)
    {
        var last = factory.GetLastFloor(true);
        if (last == null || price <= 0)
            return 0;
        return price / Math.Max(NEXT_FLOOR_GAIN * last.GetBaseSecondIncome() / last.Level, double.Epsilon);
    }

    private bool TryMoveOn(InputState input, FactoryInfo factory)
    {
        var factories = FactoryMgr.Instance;
        if (!factory.IsCompleted())
        {
            // A new factory earns nothing until its first floor stands: earn its price in the one before.
            if (factory.GetLastFloor(true) == null && !CanBuildFirstFloor(factory) && factories.GetNextFactoryID(false) > 0)
                return ClickWindow(input, AutoplayPaths.PreviousFactory, "go back to earn the next factory's first floor");
            return false;
        }
        if (factories.IsShowNextWorld())
        {
            if (factories.GetNextFactory(true) is { } next && !CanBuildFirstFloor(next))
                return false;
            return ClickWindow(input, AutoplayPaths.NextFactory, "go to the next factory");
        }
        if (!factories.IShowPortalworld())
            return false;
        for (var i = 0; i < factories.GetPointCount(); i++)
        {
            if (!factories.IsFactoryInfoComplete(i))
                return false;
        }
        return ClickWindow(input, AutoplayPaths.Portal, "go through the gate");
    }

    private static bool CanBuildFirstFloor(FactoryInfo factory) =>
        factory.Floors.Count == 0 || factory.Floors[0].State == FloorState.Unlock || factory.Floors[0].CanUnlock();

    private bool TryStartVisit(InputState input)
    {
        foreach (var visit in _visits)
        {
            if (Now < _nextVisit[visit])
                continue;
            _nextVisit[visit] = Now + visit.Period;
            if (!WindowCanOpen(visit.List.Window, "open " + visit.List.Window) || !ClickWindow(input, visit.Open, "open " + visit.List.Window))
                continue;
            _visit = visit;
            _visitSince = Now;
            _visitItem = 0;
            return true;
        }
        return false;
    }

    /// <summary>Presses each item's button that can be pressed, one per decision, then closes the window.</summary>
    private void ContinueVisit(InputState input, ListVisit visit)
    {
        if (WindowRoot(visit.List.Window) is not { } root)
        {
            if (Now - _visitSince > POPUP_PATIENCE)
                _visit = null;
            return;
        }
        if (visit == AutoplayPaths.Achievements && ClickWindow(input, AutoplayPaths.AchievementClaimed, "confirm an achievement"))
            return;
        var list = FindAny(root + "/" + visit.List.Child) ?? throw Stop("no object at \"" + root + "/" + visit.List.Child + "\"");
        var items = list.Transform.Children;
        for (; _visitItem < items.Count; _visitItem++)
        {
            var button = items[_visitItem].Find(visit.ItemButton);
            if (button == null || !button.SceneObject.ActiveInHierarchy || button.SceneObject.GetComponent<Button>() is not { } b || !b.IsInteractable())
                continue;
            var path = ClickTargets.PathOf(button.SceneObject);
            _visitItem++;
            if (Click(input, path))
                return;
        }
        _visit = null;
        ClickWindow(input, visit.Close, "close " + visit.List.Window);
    }

    // A visit's close can miss (the button still sliding in, or covered by flying rewards): it is tapped again.
    private bool CloseLeftOpen(InputState input)
    {
        foreach (var visit in _visits)
        {
            if (WindowRoot(visit.Close.Window) != null)
                return ClickWindow(input, visit.Close, "close " + visit.Close.Window);
        }
        return false;
    }

    private bool HandlePopup(InputState input)
    {
        var open = OpenPopup();
        if (open != _popup)
        {
            _popup = open;
            _popupSince = Now;
            _popupActed = false;
        }
        if (open == null)
            return false;
        var waited = Now - _popupSince > POPUP_PATIENCE;
        switch (open)
        {
            case "OfflineWindow":
                return ClickFirst(input, WatchesVideos && AdManager.Instance.IsRewardADReady() ? AutoplayPaths.OfflineByVideo : null,
                    CurrencyMgr.Instance.Diamond >= OFFLINE_DIAMONDS ? AutoplayPaths.OfflineByDiamonds : null, AutoplayPaths.OfflineClose);
            case "FlyRewardWindow":
                return WatchesVideos && !waited
                    ? ClickFirst(input, AutoplayPaths.BonusCoins, AutoplayPaths.BonusBoost, AutoplayPaths.BonusAutoCollect)
                    : ClickWindow(input, AutoplayPaths.BonusClose, "close the bonus offer");
            case "ResetFloorWindow":
                return ClickWindow(input, WatchesVideos && !waited ? AutoplayPaths.PrestigeByVideo : AutoplayPaths.PrestigeClose, "prestige a floor");
            case "NewWorldWindow":
                return ClickWindow(input, AutoplayPaths.EnterWorld, "enter the next world");
            case "SpinWindow":
                if (!_popupActed)
                    return _popupActed = ClickWindow(input, AutoplayPaths.WheelSpin, "spin the wheel");
                return waited && ClickWindow(input, AutoplayPaths.WheelClose, "close the wheel");
            case "TipGiftWindow":
                return ClickFirst(input, WatchesVideos && AdManager.Instance.IsRewardADReady() ? AutoplayPaths.GiftByVideo : null,
                    AutoplayPaths.GiftTake, waited ? AutoplayPaths.GiftClose : null);
            case "TipGuideWindow":
                return ClickWindow(input, AutoplayPaths.GuideTake, "take the tip");
            case "GoldItemWindow":
                return ClickWindow(input, AutoplayPaths.GoldItemSell, "sell the chest");
            case "RateWindow":
                return ClickWindow(input, AutoplayPaths.RateNo, "answer the rating prompt");
            default:
                return false;
        }
    }

    private static readonly string[] Popups =
    [
        "OfflineWindow", "FlyRewardWindow", "ResetFloorWindow", "NewWorldWindow", "SpinWindow", "TipGiftWindow",
        "TipGuideWindow", "GoldItemWindow", "RateWindow",
    ];

    private string? OpenPopup()
    {
        foreach (var name in Popups)
        {
            if (WindowRoot(name) != null)
                return name;
        }
        return null;
    }

    /// <summary>Taps the first of the controls that is shown; null entries are the choices the strategy rules out.</summary>
    private bool ClickFirst(InputState input, params WindowPath?[] choices)
    {
        foreach (var choice in choices)
        {
            if (choice != null && WindowRoot(choice.Window) is { } root && IsShown(root + "/" + choice.Child))
                return Click(input, root + "/" + choice.Child);
        }
        return false;
    }

    private void TapGod(InputState input)
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        if (factory == null)
            return;
        var path = PathsOf(factory.FactoryID).God;
        var god = FindAny(path) ?? throw Stop("no object at \"" + path + "\"");
        if (god.GetComponent<Collider>() == null)
        {
            _godTaps = 0;
            _nextGodBurst = double.MaxValue;
            SayUnreachable(path, "tap the god: it takes no taps");
            return;
        }
        try
        {
            _hand.Tap(input, ClickTargets.WorldPoint(_runtime!, path));
            Count(path);
        }
        catch (InvalidOperationException)
        {
            // The camera is elsewhere for now; the next burst tries again.
            _godTaps = 0;
        }
    }

    private bool Buy(InputState input, string path, string what, double price)
    {
        if (!Click(input, path))
            return false;
        Timeline.Purchase(ActiveSeconds, what, price);
        return true;
    }

    private bool ClickWindow(InputState input, WindowPath control, string action)
    {
        if (WindowRoot(control.Window) is { } root)
            return Click(input, root + "/" + control.Child);
        if (!WindowMgr.Instance.allList.ContainsKey(control.Window))
            SayUnreachable(control.Window, action + ": there is no " + control.Window);
        return false;
    }

    /// <summary>
    /// Taps the control when it is shown and can be tapped; false while it is hidden, covered or off screen (a control
    /// off screen makes the player pan towards it). A path that is not in the scene at all stops the run.
    /// </summary>
    private bool Click(InputState input, string path)
    {
        var obj = FindAny(path) ?? throw Stop("no object at \"" + path + "\"");
        if (!obj.ActiveInHierarchy)
            return false;
        Vector2 point;
        try
        {
            point = ClickTargets.UiPoint(_runtime!, path);
        }
        catch (InvalidOperationException e)
        {
            OutOfReach(input, path, obj, e.Message);
            return false;
        }
        _blocked = null;
        _hand.Tap(input, point);
        Count(path);
        return true;
    }

    private void OutOfReach(InputState input, string path, SceneObject obj, string why)
    {
        if (_blocked != path)
        {
            _blocked = path;
            _blockedSince = Now;
        }
        else if (Now - _blockedSince > BLOCKED_LIMIT)
            throw Stop("\"" + path + "\" stayed out of reach for " + BLOCKED_LIMIT + " s: " + why);
        var point = ClickTargets.ScreenPointOf(_runtime!, obj);
        var screen = _runtime!.Screen;
        Key? key = point.X < 0 ? Key.Left : point.X > screen.Width ? Key.Right : point.Y < 0 ? Key.Down : point.Y > screen.Height ? Key.Up : null;
        if (key != null)
            _hand.Hold(input, key.Value, PAN_FRAMES);
    }

    private void Count(string path) => _clicks[path] = _clicks.GetValueOrDefault(path) + 1;

    /// <summary>The open window's root path, or null when it is not created or not shown.</summary>
    private string? WindowRoot(string window)
    {
        if (!_windowRoots.TryGetValue(window, out var root))
        {
            if (!WindowMgr.Instance.allList.TryGetValue(window, out var created))
                return null;
            _windowRoots.Add(window, root = ClickTargets.PathOf(created.SceneObject));
        }
        return FindAny(root) is { ActiveInHierarchy: true } ? root : null;
    }

    /// <summary>A window a click would open is there, or its template is; otherwise the action is said once to be out of reach.</summary>
    private bool WindowCanOpen(string window, string action)
    {
        if (WindowMgr.Instance.allList.ContainsKey(window) || Resources.Load<SceneObject>(LocalAssetMgr.basic_ui + AutoplayPaths.WINDOW_PREFIX + window) != null)
            return true;
        SayUnreachable(window, action + ": there is no " + window);
        return false;
    }

    private bool IsShown(string path) => (FindAny(path) ?? throw Stop("no object at \"" + path + "\"")).ActiveInHierarchy;

    /// <summary>The object at the path, shown or hidden.</summary>
    private SceneObject? FindAny(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _runtime!.Scene.Roots)
        {
            if (root.Name != rootName)
                continue;
            if (slash < 0)
                return root;
            if (root.Transform.Find(path[(slash + 1)..]) is { } found)
                return found.SceneObject;
        }
        return null;
    }

    private void SayUnreachable(string key, string what)
    {
        if (_saidUnreachable.Add(key))
            Log.Info("Autoplay cannot " + what + "; going on without it.");
    }

    private static string TimelineEventName(FactoryInfo factory, FloorInfo floor) =>
        "factory " + factory.FactoryID + " floor " + floor.GetFloorID();

    private static AutoplayStoppedException Stop(string why)
    {
        var message = "Autoplay stopped: " + why;
        Log.Error(message);
        return new AutoplayStoppedException(message);
    }
}
