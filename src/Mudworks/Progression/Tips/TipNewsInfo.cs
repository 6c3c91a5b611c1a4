namespace Mudworks;

/// <summary>A headline tip; the news group builds none, so none is ever shown.</summary>
public sealed class TipNewsInfo : TipInfo
{
    public TipNews? tipNews;
    public RefTipNews? refTipNews;

    public void Init(TipNews _tipNews, TipType type, RefTipNews row)
    {
        Init(type);
        tipNews = _tipNews;
        refTipNews = row;
    }

    public override void Use() => canUse = false;

    public override void Recycle() => tipNews?.ChangeShowCount(-1);

    public override string GetIconStr(bool isBtnIcon, int factoryID) => "iconNews";
}
