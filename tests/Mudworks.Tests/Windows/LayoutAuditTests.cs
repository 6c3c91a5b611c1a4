/*
 * Opens the game's windows one after another at several sizes and interface scales and lets
 * LayoutAudit collect what does not fit. A second test builds a window with two deliberate
 * mistakes, which shows that an empty problem list means a good layout and not an audit that sees
 * nothing.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Economy;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Windows;

public sealed class LayoutAuditTests
{
    [Theory]
    [InlineData(540, 960, 100)]
    [InlineData(1080, 1920, 100)]
    [InlineData(1280, 720, 100)]
    [InlineData(540, 960, 125)]
    [InlineData(1280, 720, 125)]
    [InlineData(1280, 720, 90)]
    public void The_windows_of_a_developed_game_fit_their_boxes_and_the_screen(int width, int height, int scale)
    {
        using var game = HeadlessGame.Start();
        game.Host.Resize(width, height);
        UIRootTwoD.Instance!.SceneObject.GetComponent<UiScaleFit>()!.ScalePercent = scale;
        EconomyScope.Floor(1).TryUnlock(false, false);
        // A long amount, an upgraded CEO and a running auto collect fill labels and panels that
        // would be short or hidden in a new game.
        CurrencyMgr.Instance.Gold = 123_456_789;
        CEOMgr.Instance.infoList[0].Upgrade(free: true);
        Send.SendMsg(SendType.OpenAutoCollect);
        // One list is shared by all windows, so a failure names each problem found and not just
        // the first.
        var problems = new List<string>();

        foreach (var name in WindowCheck.Windows)
        {
            WindowMgr.Instance.OpenWindow(name);
            game.RunSeconds(0.5f);
            LayoutAudit.Check(WindowMgr.Instance.GetWindow(name)!, problems);
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void A_label_too_long_for_its_box_and_a_panel_off_screen_are_reported()
    {
        using var scope = new WindowScope();
        scope.Register<ProbeA>(_ => { });
        WindowMgr.Instance.OpenWindow<ProbeA>();
        var window = ProbeA.Instance!;
        var root = window.Transform.Find("Root")!.SceneObject;
        var label = KitText.SingleLine(KitText.Dark(WindowKit.Place(root, "Tight", WindowKit.Center, new Vector2(100f, 60f), Vector2.Zero),
            "A sentence far too long for a hundred units", 40f));
        // The minimum equals the size of 40 given above, so the label cannot shrink to fit its 100
        // units.
        label.MinFontSize = 40f;
        WindowKit.Panel(root, "Away", new Vector2(300f), new Vector2(0f, 5000f));
        scope.Frames(1);
        var problems = new List<string>();

        LayoutAudit.Check(window, problems);

        Assert.Contains(problems, p => p.Contains("Tight", StringComparison.Ordinal) && p.Contains("wide", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Away", StringComparison.Ordinal) && p.Contains("leaves the screen", StringComparison.Ordinal));
    }
}
