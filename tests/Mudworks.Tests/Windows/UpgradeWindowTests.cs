/*
 * Drives the research window through its buttons and scroll list, and checks levels, floor income,
 * gold and what the cells display. Cells are found by the data they hold, since list cells share
 * one name and are reused while scrolling. The starting save decides each case: plenty of gold for
 * buying, none for the free level, and a stored level for the finished research.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Windows;

public sealed class UpgradeWindowTests
{
    /// <summary>
    /// Inactive cells are passed over because they may still hold old data. First throws when no
    /// active cell shows that research, so the name must be among the rows now in view.
    /// </summary>
    private static UpgradeView CellOf(UpgradeWindow window, string name) =>
        window.common!.viewList.First(v => v.SceneObject.ActiveSelf && v.upgradeInfo!.refUpgrade.Name == name);

    private static FloorInfo Floor(int id) => FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(id)!;

    [Fact]
    public void Buying_a_research_level_by_click_raises_the_floor_income_by_its_profit_and_charges_its_price()
    {
        using var game = WindowGame.Start();
        var window = game.Open<UpgradeWindow>();
        var cell = CellOf(window, "Fine Goods");
        // Income, gold and price are read before the tap, since buying changes all three.
        var before = Floor(1).GetBaseSecondIncome();
        var gold = CurrencyMgr.Instance.Gold;
        var price = cell.upgradeInfo!.GetCost();

        game.Tap(cell.btnUpgrade!.SceneObject);

        Assert.Equal(1, cell.upgradeInfo.Lv);
        // From level 0 the first level multiplies income by 1 + Profit: with a Profit of 0.1, an
        // income of 200 becomes 220.
        Assert.Equal(1 + cell.upgradeInfo.refUpgrade.Profit, Floor(1).GetBaseSecondIncome() / before, 5);
        Assert.Equal(Math.Round(gold - price), CurrencyMgr.Instance.Gold, 0);
        Assert.Equal("LV 1", cell.txtLv!.Text);
        Assert.Equal("+10%", cell.txtFill!.Text);
    }

    [Fact]
    public void The_list_end_fades_while_more_rows_lie_below_and_clears_at_the_end()
    {
        using var game = WindowGame.Start();
        var window = game.Open<UpgradeWindow>();
        var fade = window.Transform.Find("Root/BG/Common/panel/ListEnd")!.SceneObject.GetComponent<Image>()!;
        game.Frames(2);
        // W is the alpha of the colour: 1 shows the fade fully, 0 hides it.
        Assert.Equal(1f, fade.Color.W);

        // Zero is the bottom of the scroll range; the frames after it let the fade follow.
        window.common!.SR!.VerticalNormalizedPosition = 0f;
        game.Frames(2);

        Assert.Equal(0f, fade.Color.W);
    }

    [Fact]
    public void The_free_level_shows_when_the_price_is_out_of_reach_and_a_video_pays_it()
    {
        // With no gold the normal button is out of reach, and the default instant ads complete the
        // video at once. Gold staying at 0 shows that the level cost none.
        using var game = WindowGame.Start(WindowGame.DevelopedSave(gold: 0));
        var window = game.Open<UpgradeWindow>();
        var cell = CellOf(window, "Swift Belts");

        Assert.True(cell.trBtnUnactive!.ActiveSelf);
        Assert.Equal("level+1", cell.txtFreeCount!.Text);
        game.Tap(cell.btnFree!.SceneObject);

        Assert.Equal(1, cell.upgradeInfo!.Lv);
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void Without_a_ready_video_the_free_level_only_shows_the_toast()
    {
        // The same empty purse with ads switched off, so the tap can give no level.
        using var game = WindowGame.Start(WindowGame.DevelopedSave(gold: 0), ads: AdManager.ADS_OFF);
        var cell = CellOf(game.Open<UpgradeWindow>(), "Swift Belts");

        game.Tap(cell.btnFree!.SceneObject);

        Assert.Equal(0, cell.upgradeInfo!.Lv);
        Assert.Equal(RewardedVideo.NOT_READY, Toasts.Shown);
    }

    [Fact]
    public void A_cell_at_level_0_and_at_its_top_level_and_an_epic_cell_show_what_they_must()
    {
        var store = WindowGame.DevelopedSave(gold: 0, diamonds: 0);
        // Puts research 2, which is "Fine Goods" below, at its top level. It must be stored before
        // the start, when the game reads the save.
        store.SetInt("2_UpgradeLv", 20);
        using var game = WindowGame.Start(store);
        var window = game.Open<UpgradeWindow>();

        var fresh = CellOf(window, "Swift Belts");
        Assert.Equal(("LV 0", "", 0f), (fresh.txtLv!.Text, fresh.txtFill!.Text, fresh.imgFill!.FillAmount));
        Assert.True(fresh.btnUpgrade!.SceneObject.ActiveSelf);
        Assert.False(fresh.imgOver!.ActiveSelf);

        var top = CellOf(window, "Fine Goods");
        Assert.True(top.imgOver!.ActiveSelf);
        Assert.False(top.btnUpgrade!.SceneObject.ActiveSelf);

        game.Click<UpgradeWindow>("Root/BG/btnEpic");
        Assert.True(window.epic!.ItemGO.ActiveSelf);
        Assert.False(window.common!.ItemGO.ActiveSelf);
        Assert.All(window.epic.viewList, v => Assert.False(v.btnFree!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_window_opens_again_on_the_tab_last_shown()
    {
        using var game = WindowGame.Start();
        var window = game.Open<UpgradeWindow>();
        game.Click<UpgradeWindow>("Root/BG/btnEpic");
        game.Click<UpgradeWindow>("Root/BG/btnClose");
        Assert.False(WindowGame.IsOpen<UpgradeWindow>());

        game.Open<UpgradeWindow>();

        // The instance from the first opening is checked again, because the manager keeps a closed
        // window and reopens the same one.
        Assert.Equal(UpgradeType.Epic, window.upgradeType);
        Assert.True(window.epic!.ItemGO.ActiveSelf);
        Assert.False(window.common!.ItemGO.ActiveSelf);
    }

    [Fact]
    public void The_research_list_scrolls_with_the_wheel_and_reuses_its_cells()
    {
        using var game = WindowGame.Start();
        var window = game.Open<UpgradeWindow>();
        var list = window.common!.circularScroll!;
        // The data row at the first visible place, read before scrolling to compare with later.
        var firstRow = list.GetVisibleRow(0);
        var panel = game.Host.ScreenPointOf(window.common.SR!.SceneObject);

        game.Host.PointerMove(panel.X, panel.Y);
        // A negative turn moves towards later rows; the pointer must already be over the panel.
        game.Host.Wheel(-6);
        game.Frames(5);

        Assert.True(list.GetVisibleRow(0) > firstRow, "the wheel should move the list down");
        Assert.True(window.common.viewList.Count < window.common.infoList.Count + 2);
    }
}
