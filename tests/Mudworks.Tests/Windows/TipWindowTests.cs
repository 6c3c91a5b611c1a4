/*
 * Opens the gift, chest, news and guide windows with tips from the tip manager, and checks what
 * they show, pay and lead to. Gold starts at zero where payment matters, so the balance is exactly
 * what the windows paid. The last test builds a tip button by hand and follows it from Show to the
 * window it opens.
 */
using Mudworks.Engine;

namespace Mudworks.Tests.Windows;

public sealed class TipWindowTests
{
    /// <summary>
    /// Draws a gift and raises the shown count by one, as a gift on display would; taking the gift
    /// brings the count back to 0.
    /// </summary>
    private static TipGiftInfo Gift(TipGiftType type)
    {
        var gift = TipMgr.Instance.tipGift.GetGiftTip(type)!;
        TipMgr.Instance.tipGift.ChangeShowCount(1);
        return gift;
    }

    [Fact]
    public void A_gift_taken_with_the_video_pays_ten_times_and_taken_plainly_once_after_two_seconds()
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(gold: 0));
        var window = TipGiftWindow.Instance!;

        TipGiftWindow.OpenWindow(Gift(TipGiftType.Cash));
        game.Frames(20);
        Assert.Equal(("RANDOM GIFT", "x10"), (window.txtTitle!.Text, window.txtAdMul!.Text));
        Assert.False(window.btnOK!.SceneObject.ActiveSelf);
        // Until the plain take shows, its place says it is coming.
        var wait = window.Transform.Find("Root/BG/txtWait")!.SceneObject;
        Assert.True(wait.ActiveSelf);
        Assert.Contains(AcNumMgr.ACNum(window.reward, false, 3), wait.GetComponent<Label>()!.Text);
        // Kept before the click, because the same window instance gets a new reward when it is
        // opened again.
        var reward = window.reward;
        game.Click<TipGiftWindow>("Root/BG/btnAD");
        // Rounding follows the multiplication: a reward of 120.4 pays 1204, not 1200.
        Assert.Equal(Math.Round(reward * 10), CurrencyMgr.Instance.Gold);
        Assert.False(WindowGame.IsOpen<TipGiftWindow>());
        Assert.Equal(0, TipMgr.Instance.tipGift.curShowCount);

        TipGiftWindow.OpenWindow(Gift(TipGiftType.Cash));
        // Just past the two seconds after which the plain take replaces the waiting text.
        game.RunSeconds(2.1f);
        Assert.False(wait.ActiveSelf);
        var second = window.reward;
        game.Click<TipGiftWindow>("Root/BG/btnOK");
        // Each payment is rounded by itself: 100.4 and 20.4 add up to 120, while rounding their
        // sum would give 121.
        Assert.Equal(Math.Round(reward * 10) + Math.Round(second), CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void A_chest_is_sold_for_its_cash_and_a_tip_of_the_wrong_kind_opens_nothing()
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(gold: 0));
        GoldItemWindow.OpenWindow(Gift(TipGiftType.GoldProduct), 1);
        game.Frames(20);
        var window = GoldItemWindow.Instance!;
        Assert.Equal(("TREASURE CHEST!", "Upgrade_Treasure"), (window.txtTitle!.Text, window.imgIcon!.Sprite!.Name));

        game.Click<GoldItemWindow>("Root/btnOK");

        Assert.Equal(Math.Round(window.reward), CurrencyMgr.Instance.Gold);
        Assert.False(WindowGame.IsOpen<GoldItemWindow>());

        // A cash gift is no news tip and a plain news info is no guide, so each call logs its
        // error and leaves its window closed.
        TipNewsWindow.OpenWindow(Gift(TipGiftType.Cash));
        TipGuideWindow.OpenWindow(new TipNewsInfo());
        Assert.Contains("tipGiftInfo cant be null", game.LogSink.Errors);
        Assert.Contains("tipGuideInfo cant be null", game.LogSink.Errors);
        Assert.False(WindowGame.IsOpen<TipNewsWindow>() || WindowGame.IsOpen<TipGuideWindow>());
    }

    [Fact]
    public void A_research_guide_says_GO_and_leads_to_the_research_window()
    {
        using var game = WindowGame.Start();
        var guide = TipMgr.Instance.tipGuide.infoList.OfType<TipGuideInfo>().First(g => g.refTipGuide!.TipGuideType == TipGuideType.Research);
        guide.Use();

        TipGuideWindow.OpenWindow(guide);
        game.Frames(20);
        Assert.Equal("GO", TipGuideWindow.Instance!.txtBtn!.Text);
        Assert.Equal("guide_research", TipGuideWindow.Instance.imgIcon!.Sprite!.Name);
        game.Click<TipGuideWindow>("Root/BG/btnOK");

        Assert.True(WindowGame.IsOpen<UpgradeWindow>());
        Assert.False(WindowGame.IsOpen<TipGuideWindow>());
        // The guide's timer must stand within a second of its full time; the slack covers the
        // frames run since it was set.
        Assert.InRange(guide.curTime, guide.refTipGuide!.Time - 1f, guide.refTipGuide.Time);
    }

    [Fact]
    public void A_tip_button_shows_its_icon_and_a_tap_opens_its_window_and_frees_its_place()
    {
        using var game = WindowGame.Start();
        // The view receives only the cell, so the children it works with must already be there.
        // The icon ignores raycasts, which lets the tap reach the button beneath it.
        var strip = UiNode.Centered(UIRootTwoD.Instance!.normalCanvas!.SceneObject, "TipStrip", new System.Numerics.Vector2(200f), System.Numerics.Vector2.Zero);
        var cell = UiNode.Stretch(strip, "tip");
        var button = UiNode.Stretch(cell, "BtnInformation");
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        UiNode.Stretch(button, "Image").AddComponent<Image>().RaycastTarget = false;
        var heights = 0;
        var view = new TipBtnView(() => heights++, cell);

        view.Show(Gift(TipGiftType.Cash));
        Assert.Equal("chest_16", view.imgIcon!.Sprite!.Name);
        game.Tap(view.btnTip!.SceneObject);

        Assert.True(WindowGame.IsOpen<TipGiftWindow>());
        Assert.False(cell.ActiveSelf);
        // The callback has run once in total, over both Show and the tap.
        Assert.Equal((1, false), (heights, view.isShow));
    }
}
