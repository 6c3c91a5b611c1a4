namespace Mudworks;

/// <summary>A tip that can sit on the tip strip. Releasing it gives its group the place back.</summary>
public class TipInfo
{
    public TipType tipType;
    public bool canUse = true;

    public void Init(TipType type) => tipType = type;

    public virtual void Use() => canUse = false;

    /// <summary>Called by a tip window when it closes.</summary>
    public virtual void Recycle() => canUse = true;

    public virtual void m_Update() { }

    public virtual string GetIconStr(bool isBtnIcon, int factoryID) => "tip!03";
}
