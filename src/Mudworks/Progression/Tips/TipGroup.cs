/*
 * Holds one group's tips and counts those on show. Showing a tip raises the count and recycling it
 * passes -1 to ChangeShowCount. RandomTip does not test maxShowCount itself; a derived m_Update
 * does that before drawing.
 */
namespace Mudworks;

/// <summary>A producer of tips with a limit on how many of its tips are out at once.</summary>
public class TipGroup
{
    public readonly List<TipInfo> infoList = new();
    public int curShowCount;
    public int maxShowCount = 2;
    private readonly List<TipInfo> usable = new();

    public virtual void Init()
    {
        InitDic();
        InitMsg();
    }

    public virtual void InitMsg() { }

    public virtual void ClearMsg() { }

    public virtual void InitDic() { }

    public virtual void m_Update() { }

    public virtual void RandomTip()
    {
        usable.Clear();
        foreach (var info in infoList)
        {
            if (info.canUse)
                usable.Add(info);
        }
        if (usable.Count == 0)
            return;
        var chosen = usable[ToolMgr.Instance.Range(0, usable.Count)];
        // Marks the tip as taken before it is announced, so a later draw skips it until canUse is
        // set again.
        chosen.Use();
        ChangeShowCount(1);
        Send.SendMsg(SendType.ShowTip, SendArg.Ref(chosen));
    }

    public virtual void ChangeShowCount(int count) => curShowCount += count;

    public void Clear() => ClearMsg();
}
