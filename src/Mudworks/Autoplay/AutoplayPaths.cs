namespace Mudworks;

/// <summary>
/// Every path the automated player clicks, in one table: the factory scene's from the factory's root object, the
/// windows' from the window's root ("Win_" + class name, wherever the window layer puts it).
/// </summary>
public static class AutoplayPaths
{
    /// <summary>The factory's root: the pool's copy of the map's template.</summary>
    public const string FACTORY = "Pool/{0}(Clone)";

    public const string SIGN_UNLOCK = "FactoryUI/Lock/btnUpgrade";
    public const string SIGN_BUILD = "FactoryUI/TimeLock/BuildingPermit/btnUpgrade";
    public const string SIGN_SKIP_DIAMONDS = "FactoryUI/TimeLock/BuildingPermitPending/btnDiamond";
    public const string SIGN_SKIP_VIDEO = "FactoryUI/TimeLock/BuildingPermitPending/btnSkip";

    /// <summary>A floor's panel: the anchor by position 1..6, the floor template by factory type.</summary>
    public const string FLOOR_PANEL = "Floors/Floor{0}/Floor_{1}(Clone)/road/productLineUI";
    public const string FLOOR_UPGRADE = "/btnUpgrade";
    public const string FLOOR_PRESTIGE = "/btnReset";

    /// <summary>Tapped in the 3D scene.</summary>
    public const string GOD = "God";

    public const string WINDOW_PREFIX = "Win_";

    public static readonly WindowPath Collect = new("MainWindow", "Root/Bottom/btnCollect");
    public static readonly WindowPath NextFactory = new("MainWindow", "Root/Bottom/btnNext");
    public static readonly WindowPath PreviousFactory = new("MainWindow", "Root/Bottom/btnPre");
    public static readonly WindowPath Portal = new("MainWindow", "Root/Bottom/btnPortal");
    public static readonly WindowPath OpenResearch = new("MainWindow", "Root/Bottom/btnUpgrade");
    public static readonly WindowPath OpenMissions = new("MainWindow", "Root/Bottom/btnMisson");
    public static readonly WindowPath OpenAchievements = new("MainWindow", "Root/Bottom/btnAchievement");
    public static readonly WindowPath OpenWheel = new("MainWindow", "Root/Top/btnSpin");
    public static readonly WindowPath OpenGodUpgrade = new("MainWindow", "Root/Top/LeftPanel/CEO/Ceo00/BtnCeo");
    public static readonly WindowPath FlyingBonus = new("MainWindow", "Root/FlyReward/Button");
    /// <summary>The tip strip: its buttons are "BtnInformation" of each tip cell.</summary>
    public static readonly WindowPath TipStrip = new("MainWindow", "Root/Top/LeftPanel/Tip");
    public const string TIP_BUTTON = "BtnInformation";

    public static readonly WindowPath PrestigeByVideo = new("ResetFloorWindow", "Root/BG/Buttons/btnAD");
    public static readonly WindowPath PrestigeClose = new("ResetFloorWindow", "Root/BG/btnClose");

    public static readonly WindowPath OfflineByVideo = new("OfflineWindow", "Root/BG/btnAD");
    public static readonly WindowPath OfflineByDiamonds = new("OfflineWindow", "Root/BG/btnDiamond");
    public static readonly WindowPath OfflineClose = new("OfflineWindow", "Root/BG/btnClose");

    public static readonly WindowPath BonusCoins = new("FlyRewardWindow", "Root/BG/btnCollect");
    public static readonly WindowPath BonusBoost = new("FlyRewardWindow", "Root/BG/btnBoost");
    public static readonly WindowPath BonusAutoCollect = new("FlyRewardWindow", "Root/BG/btnAutoCollect");
    public static readonly WindowPath BonusClose = new("FlyRewardWindow", "Root/BG/btnClose");

    public static readonly WindowPath EnterWorld = new("NewWorldWindow", "Root/TopBG/btnEnter");

    public static readonly WindowPath WheelSpin = new("SpinWindow", "Root/BG/btnHire");
    public static readonly WindowPath WheelClose = new("SpinWindow", "Root/BG/btnClose");

    public static readonly WindowPath GiftByVideo = new("TipGiftWindow", "Root/BG/btnAD");
    public static readonly WindowPath GiftTake = new("TipGiftWindow", "Root/BG/btnOK");
    public static readonly WindowPath GiftClose = new("TipGiftWindow", "Root/BG/btnClose");
    public static readonly WindowPath GuideTake = new("TipGuideWindow", "Root/BG/btnOK");
    public static readonly WindowPath GoldItemSell = new("GoldItemWindow", "Root/btnOK");
    public static readonly WindowPath RateNo = new("RateWindow", "Root/BG/btnNo");

    /// <summary>Lists whose item buttons the player presses while the window is open, then closes it.</summary>
    public static readonly ListVisit Research = new(OpenResearch, new("UpgradeWindow", "Root/BG/Common/panel/upgrades"), "BG/Btns/btnUpgrade", new("UpgradeWindow", "Root/BG/btnClose"), 60f);
    public static readonly ListVisit Missions = new(OpenMissions, new("MissionWindow", "Root/BG/missions"), "BG/btnCollect", new("MissionWindow", "Root/BG/btnClose"), 60f);
    public static readonly ListVisit Achievements = new(OpenAchievements, new("AchievementWindow", "Root/BG/achievementBg/Scroll/achievements"), "BG/btnGet", new("AchievementWindow", "Root/BG/btnClose"), 120f);
    public static readonly ListVisit GodUpgrades = new(OpenGodUpgrade, new("GodUpgradeWindow", "Root/BG/AttributesBg/Attributes"), "BG/btnCollect", new("GodUpgradeWindow", "Root/BG/btnClose"), 300f);

    /// <summary>The achievement window's claim panel, shown after a claim.</summary>
    public static readonly WindowPath AchievementClaimed = new("AchievementWindow", "Root/Complete/btnOK");
}
