using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One CEO: its row, its level (0 = not hired, up to 5) and its skills.</summary>
public sealed class CEOInfo
{
    public const string CEO_LV_KEY = "CEOLv_";
    public const int MAX_LV = 5;

    public readonly RefCEO refCEO;
    public readonly List<RefCEOSkill> skillList = new();
    private int m_lv;

    public CEOInfo(RefCEO _refCEO)
    {
        refCEO = _refCEO;
        var saved = LocalSave.GetInt(LevelKey, 0);
        m_lv = Math.Clamp(saved, 0, MAX_LV);
        if (m_lv != saved)
            Log.Error($"{LevelKey} out of range: {saved}");
        InitSkills();
    }

    public int Lv
    {
        get => m_lv;
        set
        {
            m_lv = value;
            LocalSave.SetInt(LevelKey, value);
        }
    }

    public string LevelKey => CEO_LV_KEY + refCEO.Index.ToString(CultureInfo.InvariantCulture);

    /// <summary>A piece that is not a number is skipped so a table typo cannot stop start-up.</summary>
    private void InitSkills()
    {
        foreach (var piece in refCEO.Skills.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            {
                Log.Error($"CEO {refCEO.Index} skill is not a number: {piece}");
                continue;
            }
            if (RefCEOSkill.cacheMap.TryGetValue(index, out var skill))
                skillList.Add(skill);
        }
    }

    public double GetCost() => refCEO.Cost + 2 * Lv - 2;

    public bool CanUpgrade() => GetCost() <= CurrencyMgr.Instance.Diamond;

    public bool IsMax() => Lv > MAX_LV - 1;

    public void Upgrade(bool free)
    {
        if (!CanUpgrade() && !free)
            return;
        // The diamonds and the level are one commit.
        using (var batch = LocalSave.BeginBatch())
        {
            if (!free)
                CurrencyMgr.Instance.AddDiamond(-GetCost());
            Lv = Lv + 1;
            batch.Commit();
        }
        Send.SendMsg(SendType.CEOUpgrade);
    }

    public float GetSkillAddition(RefCEOSkill refSkill) => refSkill.Add * Lv;

    public string GetName() => refCEO.Name;

    public string GetCEOIcon() => refCEO.Icon;

    /// <summary>One line per skill: the amount at the current level, in percent except for away minutes.</summary>
    public string GetSkillDesc()
    {
        var lines = new string[skillList.Count];
        for (int i = 0; i < skillList.Count; i++)
        {
            var skill = skillList[i];
            float v = GetSkillAddition(skill);
            if (skill.CEOSkillType != CEOSkillType.AwayTime)
                v *= 100;
            lines[i] = string.Format(CultureInfo.InvariantCulture, skill.Desc, SignedAmount.Format(v));
        }
        return string.Join("\n", lines);
    }
}
