namespace Mudworks.Tests.Scene;

/// <summary>The developed factory used for screenshots and benchmarks opens with a store and balances to match its piles.</summary>
public sealed class FullFactorySaveTests
{
    [Fact]
    public void The_developed_factory_shows_its_uncollected_coins_gold_and_diamonds()
    {
        using var game = DevelopedFactory.Start();

        var factory = FactoryMgr.Instance.GetCurrentFactory()!;
        Assert.Equal(FullFactorySave.FACTORY_ID, factory.FactoryID);
        Assert.Equal(FullFactorySave.FACTORY_COIN, factory.Coin);
        Assert.Equal(ToolMgr.Instance.ACNum(factory.Coin, false, 3), MainWindow.Instance!.bottomPanelProxy!.txtCoin!.Text);
        Assert.Equal(ToolMgr.Instance.ACNum(FullFactorySave.GOLD, false, 3), TopDataWindow.Instance!.txtCurrency!.Text);
        Assert.Equal(ToolMgr.Instance.ACNum(FullFactorySave.DIAMOND, false, 3), TopDataWindow.Instance.txtDiamond!.Text);
    }
}
