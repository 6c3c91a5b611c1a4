using Mudworks.Engine;

namespace Mudworks;

/// <summary>One god upgrade of the god window: its value now and next, and its price in diamonds or "Max".</summary>
public sealed class GodUpgradeItemView
{
    public readonly SceneObject ItemGO;
    public readonly int index;
    public double cost = -1;
    public readonly Label? txtInfo;
    public readonly Label? txtCost;
    public readonly Button? btnBuy;
    public readonly string unit;
    public readonly SceneObject? btnGray;

    public GodUpgradeItemView(SceneObject itemGO, int _index)
    {
        ItemGO = itemGO;
        index = _index;
        unit = index == 0 ? "s" : "";
        txtInfo = Util.GetChildControl<Label>(itemGO, "BG/Text (1)");
        txtCost = Util.GetChildControl<Label>(itemGO, "BG/btnCollect/txtCount");
        btnBuy = Util.GetChildControl<Button>(itemGO, "BG/btnCollect");
        btnGray = ChildPath.Find(itemGO, "BG/btnCollect/btnCollectUnactive");
        Refresh();
    }

    /// <summary>The god of the factory on screen, when the scene has made one.</summary>
    private static IGodUpgrades? God => FactoryMgr.Instance.GetCurrentFactory()?.GodView as IGodUpgrades;

    public void Refresh()
    {
        var god = God;
        if (god == null)
        {
            cost = -1;
            Util.SetText(txtCost, "Max");
            CheckButton();
            return;
        }
        cost = god.GetNextCost(index);
        Util.SetText(txtCost, cost == -1 ? "Max" : AcNumMgr.ACNum(cost, false, 3));
        var cur = god.GetCurValue(index);
        if (cost == -1)
            Util.SetText(txtInfo, "{0}{1}", cur, unit);
        else
            Util.SetText(txtInfo, "{0}{1}>{2}{3}", cur, unit, god.GetNextValue(index), unit);
        CheckButton();
    }

    public void CheckButton()
    {
        var affordable = cost != -1 && CurrencyMgr.Instance.Diamond >= cost;
        btnGray?.SetActive(!affordable);
        if (btnBuy != null)
            btnBuy.Interactable = affordable;
    }

    /// <summary>The balance is checked again at the click: it may have changed since the last refresh.</summary>
    public void OnBuyClick()
    {
        if (God == null || cost == -1 || CurrencyMgr.Instance.Diamond < cost)
        {
            MsgTipWindow.ShowTip("Not much diamonds");
            return;
        }
        // The diamonds and the god's new level are one commit.
        using (var batch = LocalSave.BeginBatch())
        {
            CurrencyMgr.Instance.MinusDiamond(cost);
            Send.SendMsg(SendType.GodUpgrade, index);
            batch.Commit();
        }
        Send.SendMsg(SendType.RefreshGodUpgrade);
        Send.SendMsg(SendType.CheckDiamondEnough);
    }

    public void InitMsg() => Listeners.Click(true, btnBuy, OnBuyClick);

    public void ClearMsg() => Listeners.Click(false, btnBuy, OnBuyClick);
}
