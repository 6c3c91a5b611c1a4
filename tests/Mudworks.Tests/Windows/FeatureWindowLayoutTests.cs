/*
 * Opens the listed windows one after another at two screen sizes and collects what LayoutAudit
 * reports about them. A second test breaks a window on purpose, to prove that the audit does find
 * such faults and that an empty result means something.
 */
namespace Mudworks.Tests.Windows;

/// <summary>Every feature window opened as the player meets it, on a developed save, at a phone and a landscape size.</summary>
public sealed class FeatureWindowLayoutTests
{
    /// <summary>
    /// The names serve as keys into the window manager's allList, and WindowShowcase.Open must know
    /// how to open each of them.
    /// </summary>
    public static readonly string[] Windows =
    {
        nameof(UpgradeWindow), nameof(ResetFloorWindow), nameof(GodUpgradeWindow), nameof(NewFloorWindow),
        nameof(OfflineWindow), nameof(FlyRewardWindow), nameof(NewWorldWindow), nameof(CEOWindow), nameof(CEOUpgradeWindow),
        nameof(MissionWindow), nameof(AchievementWindow), nameof(TipGiftWindow), nameof(TipGuideWindow), nameof(TipNewsWindow),
        nameof(GoldItemWindow), nameof(ShopWindow), nameof(SpinWindow), nameof(RateWindow),
    };

    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_window_opens_with_its_labels_inside_their_boxes_and_itself_on_screen(int width, int height)
    {
        using var game = WindowGame.Start();
        game.Host.Resize(width, height);
        game.Frames(2);
        // Problems are gathered and asserted once at the end, so one run reports on all the
        // windows.
        var problems = new List<string>();
        foreach (var name in Windows)
        {
            WindowShowcase.Open(name);
            // Thirty frames are half a second at the default frame time, enough for the window to
            // settle before it is measured. The same wait follows closing, so the next window
            // starts undisturbed.
            game.Frames(30);
            var window = WindowMgr.Instance.allList.GetValueOrDefault(name);
            // Matches both a name missing from the list and a window that exists but is closed.
            if (window is not { hasOpen: true })
            {
                problems.Add(name + " did not open");
                continue;
            }
            foreach (var problem in LayoutAudit.Problems(window))
                problems.Add(name + ": " + problem);
            WindowMgr.Instance.CloseWindow(name);
            game.Frames(30);
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void The_check_finds_a_label_too_long_for_its_box_and_a_panel_off_screen()
    {
        using var game = WindowGame.Start();
        var window = game.Open<RateWindow>();
        var text = window.SceneObject.Transform.Find("Root/BG/Text")!.SceneObject.GetComponent<Engine.Label>()!;
        // Without wrapping the text stays on one line and must overflow sideways, which is the
        // message expected below.
        text.WordWrap = false;
        text.Text = "A line of text far too long to fit its box even at the smallest size the label may shrink to";
        window.SceneObject.Transform.Find("Root/BG")!.SceneObject.GetComponent<Engine.RectTransform>()!.AnchoredPosition = new(0f, 2000f);

        var problems = LayoutAudit.Problems(window);

        Assert.Contains(problems, p => p.Contains(" wide in a box of ", StringComparison.Ordinal) && p.EndsWith("(Root/BG/Text)", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("RateWindow: Root/BG at ", StringComparison.Ordinal) && p.EndsWith(" leaves the screen", StringComparison.Ordinal));
    }
}
