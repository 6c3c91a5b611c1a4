/*
 * Waits for the main state, opens the named window and later logs whether its layout holds. Create
 * attaches the behaviour to a new object, and Update then counts frames and calls Open and
 * LogCheck once each. Open prepares the data some windows need before it shows them. LogCheck
 * writes a single info line when all is well, or an error line per problem.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Opens one window by name once the game has reached its main screen, with the data a player would have opened it
/// with, then logs the result of <see cref="LayoutAudit"/> for it: the desktop's "--open-window" for screenshots and
/// the real-window check.
/// </summary>
public sealed class WindowShowcase : Behaviour
{
    public const string LOG_PREFIX = "Window check ";
    /// <summary>
    /// Used twice: the window opens on frame 45 in the main state and is checked on frame 90, which
    /// leaves it 45 frames to finish opening.
    /// </summary>
    private const int SettleFrames = 45;

    public string windowName = "";
    private int framesInMain;

    public static WindowShowcase Create(string name)
    {
        var showcase = new SceneObject(nameof(WindowShowcase)).AddComponent<WindowShowcase>();
        showcase.windowName = name;
        return showcase;
    }

    protected override void Update()
    {
        if (GameStateMgr.Instance.curState != GameState.Main)
            return;
        framesInMain++;
        // Equality, not >=, makes each step happen once as the counter runs on. Frames outside the
        // main state are not counted.
        if (framesInMain == SettleFrames)
            Open(windowName);
        else if (framesInMain == 2 * SettleFrames)
            LogCheck();
    }

    private void LogCheck()
    {
        // With no income the offline window is not expected to open, so this is logged as a skip
        // before the test below can call it an error.
        if (windowName == nameof(OfflineWindow) && FactoryMgr.Instance.FactorysPerSecondIncome <= 0)
        {
            Log.Info(LOG_PREFIX + windowName + ": skipped, nothing earns yet, so no offer opens");
            return;
        }
        // Reads allList directly because GetWindow would create a window that is not there yet.
        if (!WindowMgr.Instance.allList.TryGetValue(windowName, out var window) || !window.hasOpen)
        {
            Log.Error(LOG_PREFIX + windowName + ": did not open");
            return;
        }
        var problems = LayoutAudit.Problems(window);
        if (problems.Count == 0)
            Log.Info(LOG_PREFIX + windowName + ": ok");
        foreach (var problem in problems)
            Log.Error(LOG_PREFIX + windowName + ": " + problem);
    }

    /// <summary>Opens the window as the game would: the windows that show one thing are given the first such thing.</summary>
    public static void Open(string name)
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        // The pattern fails for a null factory as well as for one without floors, so floor is null
        // in both cases.
        var floor = factory is { Floors.Count: > 0 } ? factory.Floors[0] : null;
        // Keeps the reward shown above zero before anything earns: an income of 0 counts as 1, and
        // the coin reward below becomes 120.
        var income = Math.Max(FactoryMgr.Instance.FactorysPerSecondIncome, 1.0);
        // Cases that end in break only hand over data and leave the opening to the call after the
        // switch. Cases that end in return have used the window's own OpenWindow, so going on
        // would ask for it a second time. When a guard fails, no case matches and the window is
        // opened by name without data.
        switch (name)
        {
            case nameof(ResetFloorWindow) when floor != null:
                ResetFloorWindow.Instance?.SetData(floor);
                break;
            case nameof(NewFloorWindow) when floor != null:
                NewFloorWindow.Instance?.SetData(floor);
                break;
            case nameof(CEOUpgradeWindow):
                var ceos = CEOMgr.Instance.infoList;
                // Prefers the first CEO with a level above 0, then the first in the list; an empty
                // list gives null and no data is set.
                var hired = ceos.Find(c => c.Lv > 0) ?? (ceos.Count > 0 ? ceos[0] : null);
                if (hired != null)
                    CEOUpgradeWindow.Instance?.SetData(hired);
                break;
            case nameof(OfflineWindow):
                OfflineWindow.OpenWindow(7200);
                return;
            case nameof(FlyRewardWindow):
                FlyRewardWindow.OpenWindow(FlyRewardType.Coin, income * 120);
                return;
            case nameof(TipGiftWindow) when TipMgr.Instance.tipGift.GetGiftTip(TipGiftType.Cash) is { } gift:
                TipGiftWindow.OpenWindow(gift);
                return;
            case nameof(GoldItemWindow) when TipMgr.Instance.tipGift.GetGiftTip(TipGiftType.GoldProduct) is { } chest:
                GoldItemWindow.OpenWindow(chest, FactoryMgr.Instance.CurFactoryID);
                return;
            case nameof(TipGuideWindow) when TipMgr.Instance.tipGuide.infoList.Count > 0:
                TipGuideWindow.OpenWindow(TipMgr.Instance.tipGuide.infoList[0]);
                return;
            case nameof(TipNewsWindow) when RefTipNews.cacheMap.Count > 0:
                var news = new TipNewsInfo();
                // The news item is built here from the first cached row, unlike the gift and guide
                // cases, which take an item the tip manager already holds.
                news.Init(TipMgr.Instance.tipNews, TipType.News, RefTipNews.cacheMap.Values.First());
                TipNewsWindow.OpenWindow(news);
                return;
        }
        WindowMgr.Instance.OpenWindow(name);
    }
}
