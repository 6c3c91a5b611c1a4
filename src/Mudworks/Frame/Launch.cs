using System.Collections;
using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The entry component of the start scene: start-up, the per-frame loop and saving on focus loss and quit.
/// </summary>
public sealed class Launch : SceneSingleton<Launch>
{
    /// <summary>Seconds of play between two autosaves, so a killed process loses little.</summary>
    public const float AUTOSAVE_INTERVAL = 30f;

    private float autosaveTime;

    /// <summary>The easing of flying eggs and products; authored with the start scene.</summary>
    public AnimationCurve? EggCurve;

    protected override void Awake()
    {
        Log.Info(" Launch Awake Begin......");
        Log.Info(" BrackleFrameWork Version:0.1.5");
        Log.Info(" Factory Version:1.1.2");
        var culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        SceneObject.GetOrAddComponent<CoDelegator>();
        SceneObject.GetOrAddComponent<SoundMgr>();
        Screen.SleepTimeout = -1;
        SceneObject.DontDestroyOnLoad = true;
    }

    protected override void Start() => CoDelegator.Coroutine(InitClient());

    public IEnumerator InitClient()
    {
        RefDataMgr.Instance.InitBasic();
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        yield return CoDelegator.Coroutine(RefDataMgr.Instance.Init());
        InitLogic();
    }

    public void InitLogic()
    {
        SettingsMgr.Instance.Init();
        ObjectPool.Instance.Init();
        BattleMgr.Instance.Init();
        GradeMgr.Instance.Init();
        CurrencyMgr.Instance.Init();
        MissionMgr.Instance.InitList();
        MissionMgr.Instance.InitMsg();
        CEOMgr.Instance.Init();
        UpgradeMgr.Instance.Init();
        AchievementMgr.Instance.Init();
        BoostMgr.Instance.Init();
        ShopMgr.Instance.Init();
        SpinMgr.Instance.Init();
        // Repeats the first call on purpose: it reloads the two settings.
        SettingsMgr.Instance.Init();
        OfflineMgr.Instance.Init();
        FactoryMgr.Instance.Init();
        RateMgr.Instance.Init();
        TimeMgr.Instance.Init();
        TipMgr.Instance.Init();
        LevelMgr.Instance.Init();
        Log.Info(LoadedSaveLine.Build());
        InitView();
        GameStateMgr.Instance.SwitchState(GameState.Main);
    }

    public void InitView()
    {
        FactoryViewMgr.Instance.Init();
        CameraViewMgr.Instance.Init();
    }

    public void UpdateView()
    {
        FactoryViewMgr.Instance.Update();
        CameraViewMgr.Instance.Update();
    }

    /// <summary>Every manager that saves only on request writes its state now; writes the save refused are tried again.</summary>
    public void SaveData()
    {
        Send.SendMsg(SendType.SaveGame);
        LocalSave.RetryRefused();
    }

    protected override void Update()
    {
        TimeMgr.Instance.Update();
        if (BattleMgr.Instance.state != BattleState.Game)
            return;
        FactoryMgr.Instance.Update();
        BoostMgr.Instance.Update();
        TipMgr.Instance.Update();
        UpdateView();
        Autosave();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        OfflineMgr.Instance.OnPause(!hasFocus);
        if (!hasFocus)
            SaveData();
    }

    protected override void OnApplicationQuit()
    {
        OfflineMgr.Instance.OnPause(true);
        SaveData();
    }

    private void Autosave()
    {
        autosaveTime += Time.DeltaTime;
        if (autosaveTime < AUTOSAVE_INTERVAL)
            return;
        autosaveTime = 0;
        // Stamped as on quit: after a kill, offline time counts from here, not from the start of the run.
        OfflineMgr.Instance.OnPause(true);
        SaveData();
    }
}
