using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The label over the coin yard with the factory's stored coins and its income per second. Set up hidden, as the
/// game has always had it; its texts are kept current.
/// </summary>
public sealed class FactoryCollectUI
{
    private readonly Label? txtEarn;
    private readonly Label? txtCurCoin;

    public FactoryCollectUI(SceneObject root)
    {
        ItemGO = root;
        txtEarn = Util.GetChildControl<Label>(root, "Canvas/txtEarn");
        txtCurCoin = Util.GetChildControl<Label>(root, "Canvas/txtCurCoin");
    }

    public SceneObject ItemGO { get; }

    public FactoryView? FactoryView { get; private set; }

    public string EarnText => txtEarn?.Text ?? string.Empty;

    public string CoinText => txtCurCoin?.Text ?? string.Empty;

    public void SetData(FactoryView factoryView)
    {
        FactoryView = factoryView;
        RefreshCoin();
        RefreshIncome();
        ItemGO.SetActive(false);
    }

    public void ClearData()
    {
        FactoryView = null;
        ItemGO.SetActive(false);
    }

    public void RefreshCoin()
    {
        if (FactoryView?.FactoryInfo is { } factory)
            SceneText.SetACNum(txtCurCoin, factory.Coin, false, 3);
    }

    public void RefreshIncome()
    {
        if (FactoryView?.FactoryInfo is not { } factory)
            return;
        var factories = FactoryMgr.Instance;
        var m = factories.BoostOpen ? factories.BoostMul : 1f;
        SceneText.Set(txtEarn, string.Format("{0}/s", ToolMgr.Instance.ACNum(factory.FloorsPerSecondIncome * m * BoostMgr.Instance.GetTotalMul(), false, 3)));
    }
}
