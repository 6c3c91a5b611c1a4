/*
 * Turns elapsed time into workers for floors that are short of them, and shows each one as a
 * thrown mud ball. Until SetData binds a factory, m_Update finds no floor and idles; after that it
 * advances one timer, calls Produce on the floor and then CreateWorker for the visible throw. Taps
 * come in through MouseClickProxy, raise clickSpeedUp and feed GodProgressProxy, whose IsBoost
 * decides whether the tap speed-up may end. Upgrade levels are kept in LocalSave, and RefreshData
 * derives the making time and the lifespan from them.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The god of a factory view, on the factory's child "God": while a floor has room it kneads mud and, each time its
/// timer runs out, makes that floor a worker and throws a mud ball to the floor's worker point. Taps make it work
/// three times as fast for a moment and fill its bar towards the god boost. It also holds the two god upgrades,
/// whose levels are one stored value for all factories.
/// </summary>
public sealed class GodItemView : IGodUpgrades
{
    public const int MAX_LEVEL = 10;
    public const string MAKE_MAN_SPEED = "MakeManSpeed";
    public const string HUMAN_LIFESPAN = "HumanLifespan";
    public const float THROW_TIME = 1.5f;
    public const float SPLASH_TIME = 1.2f;
    private const float BALL_GROW_TIME = 0.5f;
    private const float TAP_SPEED_UP = 3f;

    private readonly SceneObject? godGO;
    private readonly SceneObject? mudBallGO;
    private readonly SceneObject? arrowGO;
    private readonly SceneObject? mudspotGO;
    private readonly Animator? anim;
    private readonly Animator? mudballAnim;
    private readonly ParticleSystem? speedUpFX;
    private readonly GodProgressProxy? godProgress;
    private readonly MouseClickProxy mouseClickProxy;
    private readonly RefGod? refGodMakeSpeed;
    private readonly RefGod? refHumanLifespan;
    private readonly Action onMouseClick;
    /// <summary>
    /// Two points, the peak and then the landing point, refilled for each throw; MudBallThrow
    /// copies the last one out as its splash position.
    /// </summary>
    private readonly Vector3[] throwPath = new Vector3[2];
    /// <summary>
    /// Finished throws. A MudBallThrow pushes itself back once both its splash and its recycling
    /// are done, so one popped here has no callback outstanding.
    /// </summary>
    private readonly Stack<MudBallThrow> freeThrows = new();
    /// <summary>
    /// The tween on the held ball's scale. It is killed before the scale is set anew, or a growth
    /// still running would overwrite the new value.
    /// </summary>
    private Tween? ballScaleTW;
    private int makeManSpeedLevel;
    private int humanLifespanLevel;
    private float createManTimer;
    private int humanLifeRound;
    private bool isClick;
    private float clickSpeedUp = 1f;
    private float clickSpeedUpTimer;
    /// <summary>
    /// Seconds the speed-up outlasts the last tap. Each accepted tap restarts the count, so tapping
    /// more often than every 0.3 s keeps it on.
    /// </summary>
    private readonly float clickSpeedUpTime = 0.3f;
    private int isMakeMudball;

    public GodItemView(SceneObject root)
    {
        ItemGO = root;
        var t = root.Transform;
        godGO = t.Find("god")?.SceneObject;
        mudBallGO = t.Find("mud ball")?.SceneObject;
        arrowGO = t.Find("arrow")?.SceneObject;
        mudspotGO = t.Find("mud spot")?.SceneObject;
        anim = godGO?.GetComponent<Animator>();
        mudballAnim = mudBallGO?.GetComponentInChildren<Animator>(true);
        speedUpFX = t.Find("HealLoop")?.SceneObject.GetComponent<ParticleSystem>();
        godProgress = t.Find("progress bar")?.SceneObject.GetOrAddComponent<GodProgressProxy>();
        mouseClickProxy = root.GetOrAddComponent<MouseClickProxy>();
        onMouseClick = OnMouseClick;
        mouseClickProxy.mouseClick.Add(onMouseClick);
        refGodMakeSpeed = RefGod.GetRef(0);
        refHumanLifespan = RefGod.GetRef(1);
        makeManSpeedLevel = LocalSave.GetInt(MAKE_MAN_SPEED, 1);
        humanLifespanLevel = LocalSave.GetInt(HUMAN_LIFESPAN, 1);
        // FactoryInfo is still null here, so this only computes the values; SetData passes the
        // lifespan to the factory.
        RefreshData();
    }

    public SceneObject ItemGO { get; }

    public FactoryInfo? FactoryInfo { get; private set; }

    public FactoryView? FactoryView { get; private set; }

    /// <summary>Seconds to make one worker at speed 1.</summary>
    public float CreateManTime { get; private set; } = 3f;

    public float CreateManTimer => createManTimer;

    public int HumanLifeRound => humanLifeRound;

    public float ClickSpeedUp => clickSpeedUp;

    /// <summary>1 while kneading, −1 while idle, 0 until the next update decides.</summary>
    public int MudballState => isMakeMudball;

    public GodProgressProxy? Progress => godProgress;

    public Animator? Anim => anim;

    public void SetData(FactoryInfo factoryInfo, FactoryView factoryView)
    {
        FactoryInfo = factoryInfo;
        FactoryView = factoryView;
        factoryInfo.SetHumanLifespan(humanLifeRound);
        // Neither 1 nor −1, so the next update gets past the early return in SetMakeMulball and
        // sets the animation and objects again.
        isMakeMudball = 0;
        // Levels bought while another factory was shown hold here too.
        makeManSpeedLevel = LocalSave.GetInt(MAKE_MAN_SPEED, 1);
        humanLifespanLevel = LocalSave.GetInt(HUMAN_LIFESPAN, 1);
        RefreshData();
        RefreshAnimSpeed();
    }

    /// <summary>
    /// Makes at most one worker per call. While no floor has room the timer keeps its value, so
    /// kneading resumes where it stopped. With CreateManTime 3 and speedMul 1, a worker takes 3 s,
    /// or 1 s while taps hold clickSpeedUp at 3.
    /// </summary>
    public void m_Update(float speedMul)
    {
        ClickSpeedUpStep();
        var createFloor = FactoryInfo?.GetUnderCountFloor();
        if (createFloor == null)
        {
            SetMakeMulball(false);
            return;
        }
        SetMakeMulball(true);
        createManTimer += Time.DeltaTime * speedMul * clickSpeedUp;
        if (createManTimer < CreateManTime)
            return;
        // The worker is made before the throw is tried, so a missing ball, view or worker point
        // costs only the visuals.
        createFloor.Produce(false);
        createManTimer = 0f;
        CreateWorker(createFloor, speedMul);
    }

    private void ClickSpeedUpStep()
    {
        if (!isClick)
            return;
        clickSpeedUpTimer += Time.DeltaTime;
        if (clickSpeedUpTimer < clickSpeedUpTime)
            return;
        isClick = false;
        clickSpeedUpTimer = 0f;
        // The tap that fills the bar also leaves isClick set; without this check its 0.3 s timeout
        // would end the speed-up just as the god boost begins.
        if (godProgress is not { IsBoost: true })
            OpenBoost(false);
    }

    /// <summary>
    /// Taps during a god boost are dropped whole: AddValue on a full bar would start its 30 seconds
    /// over.
    /// </summary>
    private void OnMouseClick()
    {
        if (godProgress is { IsBoost: true })
            return;
        clickSpeedUpTimer = 0f;
        isClick = true;
        OpenBoost(true);
        godProgress?.AddValue();
        PlayFxProxy.Instance.PlayFx(speedUpFX);
        SoundMgr.Instance.PlaySound(SoundNames.GodTap);
    }

    public void OpenBoost(bool isOpen)
    {
        clickSpeedUp = isOpen ? TAP_SPEED_UP : 1f;
        if (isOpen)
            PlayFxProxy.Instance.PlayFx(speedUpFX);
        else
            speedUpFX?.Stop();
        RefreshAnimSpeed();
    }

    public void RefreshAnimSpeed()
    {
        // The two factors multiply: a tap during an open factory boost plays the animations at 3 ×
        // 3 = 9 times speed.
        var speed = clickSpeedUp * (FactoryMgr.Instance.BoostOpen ? 3f : 1f);
        SetAnimSpeed(speed);
    }

    private void SetAnimSpeed(float speed)
    {
        if (anim != null)
            anim.Speed = speed;
        if (mudballAnim != null)
            mudballAnim.Speed = speed;
    }

    private void SetAnim(string animName) => AnimCtrlProxy.Instance.PlayAnim_Bool(anim, animName, true);

    /// <summary>
    /// Acts only on a change of state, so m_Update can call it every frame without restarting the
    /// animation or the ball's growth.
    /// </summary>
    private void SetMakeMulball(bool isMake)
    {
        var state = isMake ? 1 : -1;
        if (isMakeMudball == state)
            return;
        isMakeMudball = state;
        ballScaleTW?.Kill();
        if (isMake)
        {
            SetAnim("MakeMud");
            mudspotGO?.SetActive(true);
            ballScaleTW = mudBallGO?.Transform.ScaleTo(1f, BALL_GROW_TIME);
            // The arrow is for the very start: at most one floor unlocked, in factory 1.
            arrowGO?.SetActive(FactoryMgr.Instance.GetUnlcokFloorCount() <= 1 && FactoryMgr.Instance.CurFactoryID == 1);
            return;
        }
        SetAnim("Idle");
        mudspotGO?.SetActive(false);
        if (mudBallGO != null)
            mudBallGO.Transform.LocalScale = Vector3.Zero;
        arrowGO?.SetActive(false);
    }

    /// <summary>The throw: a new ball grows in the hands while the old one arcs to the floor and splashes there.</summary>
    private void CreateWorker(FloorInfo createFloor, float speedMul)
    {
        if (mudBallGO == null)
            return;
        var held = mudBallGO.Transform;
        ballScaleTW?.Kill();
        held.LocalScale = Vector3.Zero;
        ballScaleTW = held.ScaleTo(1f, BALL_GROW_TIME);
        // The ball needs a shown floor whose model has a worker point; otherwise the held ball
        // still regrows but nothing flies.
        var target = FactoryView?.GetFloorViewWithInfo(createFloor)?.GetWorkPos();
        if (target == null)
            return;
        var ball = ObjectPool.Instance.Get((object)"mud ball", false);
        if (ball == null)
            return;
        ball.Transform.LocalScale = Vector3.One;
        ball.Transform.Position = held.Position;
        ball.Transform.EulerAngles = held.EulerAngles;
        var from = held.Position;
        var to = target.Position;
        throwPath[0] = ThrowPeak(from, to);
        throwPath[1] = to;
        var flight = freeThrows.Count > 0 ? freeThrows.Pop() : new MudBallThrow(freeThrows);
        // Both times shrink with speedMul, so at 3 the flight takes 0.5 s and the splash comes
        // after 0.4 s, still before the flight ends. Tap speed is left out: it hastens the
        // kneading only.
        flight.Throw(ball, throwPath, THROW_TIME / speedMul, SPLASH_TIME / speedMul, ItemGO.Transform);
        SoundMgr.Instance.PlaySound(SoundNames.MudThrow);
    }

    /// <summary>The top of the throw: halfway, high enough for the ball to read as thrown across the island.</summary>
    public static Vector3 ThrowPeak(Vector3 from, Vector3 to)
    {
        var mid = (from + to) / 2f;
        // Measured from the higher end, so the arc clears both. From (0, 1, 0) to (6, 1, 8) the
        // distance is 10, which gives a peak of (3, 4, 4): 1 + 1 + 10 × 0.2.
        mid.Y = MathF.Max(from.Y, to.Y) + 1f + Vector3.Distance(from, to) * 0.2f;
        return mid;
    }

    /// <summary>
    /// Static because MudBallThrow calls it when its delay runs out, with the landing point and
    /// root it stored at the throw.
    /// </summary>
    public static void Splash(Vector3 at, Transform root)
    {
        SoundMgr.Instance.PlaySound(SoundNames.MudSplash);
        var fx = PlayFxProxy.Instance.PlayFx_SlowClear("mud spot", at + new Vector3(0f, 2f, 0f), new Vector3(-90f, 0f, 0f), 0.5f, 0.5f, 5f);
        if (fx == null)
            return;
        fx.Transform.LocalScale = new Vector3(0.4f);
        fx.Transform.SetParent(root, true);
    }

    public int GetLevel(int index) => index switch
    {
        0 => makeManSpeedLevel,
        1 => humanLifespanLevel,
        _ => -1,
    };

    /// <summary>
    /// An index other than 0 or 1 has no level and so is not at its maximum.
    /// </summary>
    public bool CheckLevelMax(int index) => index is 0 or 1 && GetLevel(index) >= MAX_LEVEL;

    public double GetNextCost(int index)
    {
        if (CheckLevelMax(index) || RefGod.GetRef(index) is not { } row)
            return -1;
        // Grows linearly from BaseCost at level 1: with BaseCost 100 and CostMul 50, leaving level
        // 3 costs 100 + 2 × 50 = 200. The −1 above means there is nothing to buy.
        return row.BaseCost + (GetLevel(index) - 1) * row.CostMul;
    }

    public float GetCurValue(int index) => RefGod.GetRef(index) is { } row ? row.BaseValue + row.Addtion * (GetLevel(index) - 1) : 0f;

    /// <summary>
    /// The value one level up: the current formula with level in place of level − 1. It does not
    /// stop at MAX_LEVEL.
    /// </summary>
    public float GetNextValue(int index) => RefGod.GetRef(index) is { } row ? row.BaseValue + row.Addtion * GetLevel(index) : 0f;

    /// <summary>
    /// Saves the new level at once and applies it through RefreshData; the cap and the price are
    /// left to the caller. Other indexes change no level.
    /// </summary>
    public void LevelUp(int index)
    {
        if (index == 0)
            LocalSave.SetInt(MAKE_MAN_SPEED, ++makeManSpeedLevel);
        else if (index == 1)
            LocalSave.SetInt(HUMAN_LIFESPAN, ++humanLifespanLevel);
        RefreshData();
    }

    private void RefreshData()
    {
        // Without its table row a value stays as it was, which for CreateManTime is the initial 3
        // s.
        if (refGodMakeSpeed != null)
            CreateManTime = refGodMakeSpeed.BaseValue + refGodMakeSpeed.Addtion * (makeManSpeedLevel - 1);
        // The cast drops the fraction, so 5.9 becomes 5.
        if (refHumanLifespan != null)
            humanLifeRound = (int)(refHumanLifespan.BaseValue + refHumanLifespan.Addtion * (humanLifespanLevel - 1));
        FactoryInfo?.SetHumanLifespan(humanLifeRound);
    }

    /// <summary>
    /// Removes the same delegate the constructor added; until then taps on the object still reach
    /// this view.
    /// </summary>
    public void Clear() => mouseClickProxy.mouseClick.Remove(onMouseClick);
}
