/*
 * Turns experience into grades. A change made through OnExpAdd or the CurExp setter ends in
 * AddExp, which sends ExpChange last, after any GradeChange. Only the grade is saved; Init starts
 * experience at zero.
 */
namespace Mudworks;

/// <summary>The player's saved grade and experience. Nothing in the game adds experience yet.</summary>
public sealed class GradeMgr : Singleton<GradeMgr>
{
    public const int DefaultMaxExp = 100;
    public const int GradeMaxExp = 100;
    public const string GRADE = "Grade";

    private int m_curGrade = 1;
    private int m_maxExp = DefaultMaxExp;
    private int m_curExp;

    public int MaxExp => m_maxExp;

    public int CurGrade
    {
        get => m_curGrade;
        set
        {
            int change = value - m_curGrade;
            m_curGrade = value;
            LocalSave.SetInt(GRADE, value);
            m_maxExp = MaxExpOf(value);
            Send.SendMsg(SendType.GradeChange, change, value);
        }
    }

    public int CurExp
    {
        get => m_curExp;
        set => AddExp(value - m_curExp);
    }

    public void Init()
    {
        m_curGrade = LocalSave.GetInt(GRADE, 1);
        m_maxExp = MaxExpOf(m_curGrade);
        m_curExp = 0;
    }

    public void OnExpAdd(SendArgs objs) => AddExp((int)objs[0]);

    /// <summary>
    /// Grade 1 needs 1 * 100 + 100 = 200 experience, grade 2 needs 300.
    /// </summary>
    private static int MaxExpOf(int grade) => grade * GradeMaxExp + DefaultMaxExp;

    /// <summary>Reaching the maximum raises the grade and carries the rest over.</summary>
    private void AddExp(int change)
    {
        m_curExp += change;
        if (m_curExp >= m_maxExp)
        {
            // Subtract before raising the grade, because the CurGrade setter replaces m_maxExp: at
            // grade 1, 150 + 70 = 220 leaves 20 of the next 300.
            m_curExp -= m_maxExp;
            CurGrade = m_curGrade + 1;
        }
        Send.SendMsg(SendType.ExpChange, change, m_curExp, m_maxExp);
    }
}
