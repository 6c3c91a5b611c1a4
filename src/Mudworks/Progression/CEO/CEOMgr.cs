using Mudworks.Engine;

namespace Mudworks;

/// <summary>Hires and levels CEOs and keeps the total of every skill kind for the economy.</summary>
public sealed class CEOMgr : Singleton<CEOMgr>
{
    public const string HIRE_CEO_COUNT_KEY = "HireCEOCount";
    private const int HIRE_PRICE_STEP = 20;

    public readonly List<CEOInfo> infoList = new();
    private readonly Dictionary<CEOSkillType, float> additionDic = new();
    private readonly List<CEOInfo> candidates = new();
    private int m_hireCount;

    public int HireCount
    {
        get => m_hireCount;
        set
        {
            m_hireCount = value;
            LocalSave.SetInt(HIRE_CEO_COUNT_KEY, value);
        }
    }

    public void Init()
    {
        var saved = LocalSave.GetInt(HIRE_CEO_COUNT_KEY, 0);
        m_hireCount = Math.Max(saved, 0);
        if (m_hireCount != saved)
            Log.Error($"{HIRE_CEO_COUNT_KEY} out of range: {saved}");
        InitList();
        InitMsg();
    }

    public void InitList()
    {
        infoList.Clear();
        foreach (var row in RefCEO.cacheMap.Values)
            infoList.Add(new CEOInfo(row));
        RefreshAddition();
    }

    public void InitMsg() => Send.RegisterMsg(SendType.CEOUpgrade, CEOUpgrade);

    public void ClearMsg() => Send.UnregisterMsg(SendType.CEOUpgrade, CEOUpgrade);

    public void Clear() => ClearMsg();

    public void CEOUpgrade(SendArgs objs) => RefreshAddition();

    private void RefreshAddition()
    {
        foreach (var kind in additionDic.Keys.ToArray())
            additionDic[kind] = 0f;
        foreach (var info in infoList)
        {
            foreach (var skill in info.skillList)
            {
                additionDic.TryGetValue(skill.CEOSkillType, out var total);
                additionDic[skill.CEOSkillType] = total + skill.Add * info.Lv;
            }
        }
    }

    public double GetHireCost(int buidingID) => HIRE_PRICE_STEP * (buidingID != 0 ? buidingID : HireCount);

    public bool CanHire(int buidingID) => GetHireCost(buidingID) <= CurrencyMgr.Instance.Diamond;

    public bool HasCEOLock()
    {
        foreach (var info in infoList)
        {
            if (info.Lv <= 0)
                return true;
        }
        return false;
    }

    /// <summary>The first paid hire is always the first CEO of the table; later ones are drawn by weight among the unhired.</summary>
    public void RandomHire(bool fix)
    {
        if (!CanHire(0) && !fix)
            return;
        candidates.Clear();
        int weight = 0;
        foreach (var info in infoList)
        {
            if (info.Lv < 1)
            {
                candidates.Add(info);
                weight += info.refCEO.Probability;
            }
        }
        if (candidates.Count == 0)
            return;
        // The diamonds, the count and the CEO hired are one commit.
        using var batch = LocalSave.BeginBatch();
        if (!fix)
        {
            CurrencyMgr.Instance.AddDiamond(-GetHireCost(0));
            HireCount = HireCount + 1;
        }
        // Guarded so an already hired first CEO is not levelled up by a hire.
        var chosen = HireCount == 1 && infoList[0].Lv < 1 ? infoList[0] : Draw(weight);
        chosen.Upgrade(true);
        batch.Commit();
    }

    private CEOInfo Draw(int weight)
    {
        int r = ToolMgr.Instance.RangeWithMax(1, weight);
        int sum = 0;
        foreach (var info in candidates)
        {
            sum += info.refCEO.Probability;
            if (sum >= r)
                return info;
        }
        return candidates[^1];
    }

    public float GetTypeAddition(CEOSkillType skillType) => additionDic.TryGetValue(skillType, out var total) ? total : 0f;

    /// <summary>The hire button's price label: "Free" while the next hire costs nothing.</summary>
    public string GetHireCostStr()
    {
        double cost = GetHireCost(0);
        return cost < 1 ? "Free" : ToolMgr.Instance.ACNum(cost, false, 3);
    }
}
