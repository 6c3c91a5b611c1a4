using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The god of a factory, on the factory's child "God": it owns the two god upgrades shared by every factory —
/// seconds per worker ("MakeManSpeed") and trips a worker makes ("HumanLifespan") — and hands the lifespan to the
/// factory's floors. Its worker timer, throws, taps and boost glow build on this view.
/// </summary>
public class GodItemView
{
    public const int MAX_LEVEL = 10;
    public const string MAKE_MAN_SPEED = "MakeManSpeed";
    public const string HUMAN_LIFESPAN = "HumanLifespan";

    private readonly RefGod? refGodMakeSpeed;
    private readonly RefGod? refHumanLifespan;
    private int makeManSpeedLevel;
    private int humanLifespanLevel;
    private int humanLifeRound;

    public GodItemView(SceneObject obj)
    {
        ItemGO = obj;
        Trans = obj.Transform;
        refGodMakeSpeed = RefGod.GetRef(0);
        refHumanLifespan = RefGod.GetRef(1);
        makeManSpeedLevel = LoadLevel(MAKE_MAN_SPEED);
        humanLifespanLevel = LoadLevel(HUMAN_LIFESPAN);
        RefreshData();
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public FactoryInfo? FactoryInfo { get; private set; }

    public FactoryView? FactoryView { get; private set; }

    /// <summary>Seconds to make one worker; 3 until the levels are applied.</summary>
    public float CreateManTime { get; private set; } = 3f;

    public virtual void SetData(FactoryInfo factoryInfo, FactoryView factoryView)
    {
        FactoryInfo = factoryInfo;
        FactoryView = factoryView;
        FactoryInfo.SetHumanLifespan(humanLifeRound);
    }

    public virtual void m_Update(float speedMul)
    {
    }

    public virtual void RefreshAnimSpeed()
    {
    }

    public virtual void OpenBoost(bool isOpen)
    {
    }

    public void LevelUp(int index)
    {
        if (index == 0)
            LocalSave.SetInt(MAKE_MAN_SPEED, ++makeManSpeedLevel);
        else if (index == 1)
            LocalSave.SetInt(HUMAN_LIFESPAN, ++humanLifespanLevel);
        RefreshData();
    }

    public int GetLevel(int index) => index switch
    {
        0 => makeManSpeedLevel,
        1 => humanLifespanLevel,
        _ => -1,
    };

    public bool CheckLevelMax(int index) => index is 0 or 1 && GetLevel(index) >= MAX_LEVEL;

    /// <summary>The diamonds the next level costs; −1 at the top level or without a table row.</summary>
    public double GetNextCost(int index)
    {
        if (CheckLevelMax(index) || RefGod.GetRef(index) is not { } row)
            return -1;
        return row.BaseCost + (GetLevel(index) - 1) * row.CostMul;
    }

    public float GetCurValue(int index) => RefGod.GetRef(index) is { } row ? row.BaseValue + row.Addtion * (GetLevel(index) - 1) : 0f;

    public float GetNextValue(int index) => RefGod.GetRef(index) is { } row ? row.BaseValue + row.Addtion * GetLevel(index) : 0f;

    private void RefreshData()
    {
        if (refGodMakeSpeed != null)
            CreateManTime = refGodMakeSpeed.BaseValue + refGodMakeSpeed.Addtion * (makeManSpeedLevel - 1);
        if (refHumanLifespan != null)
            humanLifeRound = (int)(refHumanLifespan.BaseValue + refHumanLifespan.Addtion * (humanLifespanLevel - 1));
        FactoryInfo?.SetHumanLifespan(humanLifeRound);
    }

    // A level outside 1..10 in the save would break the tables' formulas: it is clamped, and said so.
    private static int LoadLevel(string key)
    {
        var level = LocalSave.GetInt(key, 1);
        if (level is >= 1 and <= MAX_LEVEL)
            return level;
        Log.Error("god level out of range " + key + ":" + level);
        return Math.Clamp(level, 1, MAX_LEVEL);
    }
}
