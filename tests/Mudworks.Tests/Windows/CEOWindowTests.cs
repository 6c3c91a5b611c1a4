/*
 * Drives the CEO list and detail windows through clicks on a prepared save, then compares labels
 * and hidden parts with the levels and diamonds held by the managers. Each window test starts its
 * own game, and values that must exist from the start are written to the store before that. The
 * last two tests cover the sign in front of skill amounts, first in the formatter alone and then
 * in the real descriptions.
 */
using Mudworks.Tests.Support;
using Mudworks.Engine;

namespace Mudworks.Tests.Windows;

public sealed class CEOWindowTests
{
    [Fact]
    public void The_first_hire_is_free_and_the_first_CEO_then_the_price_is_20_and_a_level_up_charges_its_cost()
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(diamonds: 100));
        var window = game.Open<CEOWindow>();
        Assert.Equal("Free", window.txtHireCost!.Text);
        Assert.False(window.imgHireIcon!.ActiveSelf);
        Assert.All(window.viewList, v => Assert.True(v.imgLock!.ActiveSelf));

        game.Click<CEOWindow>("Root/BG/hire/btnHire");

        // The free hire is expected to land on the first entry, and viewList[0] is taken as the
        // row of that same CEO.
        var first = CEOMgr.Instance.infoList[0];
        Assert.Equal(1, first.Lv);
        Assert.Equal(100, CurrencyMgr.Instance.Diamond);
        Assert.Equal("20", window.txtHireCost.Text);
        Assert.True(window.imgHireIcon.ActiveSelf);
        var view = window.viewList[0];
        Assert.Equal(("Lv 1", first.GetName()), (view.txtLv!.Text, view.txtName!.Text));
        Assert.False(view.imgLock!.ActiveSelf);
        // Read before the tap, while the CEO is at level 1, so the charge is compared with the
        // price of this step.
        var price = first.GetCost();

        game.Tap(view.btnUpgrade!.SceneObject);

        Assert.Equal(2, first.Lv);
        Assert.Equal(100 - price, CurrencyMgr.Instance.Diamond);
        Assert.Equal("Lv 2", view.txtLv.Text);
    }

    [Fact]
    public void Hiring_without_diamonds_says_so_and_once_everyone_is_hired_the_hire_block_hides()
    {
        var store = WindowGame.DevelopedSave(diamonds: 0);
        // A stored hire count of 1 uses up the free hire, so the click has to pay and fails with 0
        // diamonds.
        store.SetInt(CEOMgr.HIRE_CEO_COUNT_KEY, 1);
        using var game = WindowGame.Start(store);
        game.Open<CEOWindow>();

        game.Click<CEOWindow>("Root/BG/hire/btnHire");
        Assert.Equal("Not much diamonds", Toasts.Shown);
        Assert.All(CEOMgr.Instance.infoList, c => Assert.Equal(0, c.Lv));

        // Levels are raised directly, not through the window, which then gets two frames to notice
        // that nobody is left to hire.
        foreach (var ceo in CEOMgr.Instance.infoList)
            ceo.Upgrade(true);
        game.Frames(2);
        Assert.False(CEOWindow.Instance!.hire!.ActiveSelf);
    }

    [Fact]
    public void The_detail_window_levels_a_hired_CEO_up_to_5_and_then_shows_Max()
    {
        var store = WindowGame.DevelopedSave(diamonds: 1000);
        // Level 4 is one step below the cap, so a single click reaches 5.
        store.SetInt(CEOInfo.CEO_LV_KEY + "1", 4);
        using var game = WindowGame.Start(store);
        var ceo = CEOMgr.Instance.infoList[0];
        var window = CEOUpgradeWindow.Instance!;
        window.SetData(ceo);
        game.Open<CEOUpgradeWindow>();
        Assert.Equal((ceo.GetName(), ceo.refCEO.Desc, ceo.GetSkillDesc()), (window.txtTitle!.Text, window.txtDesc!.Text, window.txtSkillDesc!.Text));
        Assert.Equal(ceo.refCEO.Icon, window.imgIcon!.Sprite!.Name);

        game.Click<CEOUpgradeWindow>("Root/BG/btnHire");

        Assert.Equal(5, ceo.Lv);
        Assert.Equal("Max", window.txtCost!.Text);
        Assert.False(window.btnHire!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(-0f, "+0")]
    [InlineData(0f, "+0")]
    [InlineData(-7f, "-7")]
    [InlineData(5f, "+5")]
    [InlineData(2.5f, "+2.5")]
    public void A_skill_amount_carries_exactly_one_sign(float amount, string expected) =>
        Assert.Equal(expected, SignedAmount.Format(amount));

    [Fact]
    public void An_unhired_CEO_with_a_cut_reads_plus_zero_not_plus_minus()
    {
        // Nobody is hired in this save, and a negative amount multiplied by level 0 gives negative
        // zero.
        using var game = WindowGame.Start(WindowGame.DevelopedSave(diamonds: 100));
        foreach (var info in CEOMgr.Instance.infoList)
            Assert.DoesNotContain("+-", info.GetSkillDesc());
    }
}
