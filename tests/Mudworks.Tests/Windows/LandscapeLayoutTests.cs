using Mudworks.Engine;
using Mudworks.Tests.Scene;

namespace Mudworks.Tests.Windows;

/// <summary>
/// In a landscape window the always-on screens reach the window's edges and corners, while pop-up windows keep the
/// portrait column in the middle; in a portrait window both are the whole width.
/// </summary>
public sealed class LandscapeLayoutTests
{

    /// <summary>Pixels an edge-anchored button may stand off its edge.</summary>
    private const float Margin = 40f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_main_screen_and_currency_bar_use_the_window_edges_and_windows_the_column(int width, int height)
    {
        using var game = DevelopedFactory.Start(width, height);

        Assert.True(ScreenRects.Of(TopDataWindow.Instance!, "Root/up/btnSetting").Max.X > width - Margin, "gear at the right edge");
        Assert.True(ScreenRects.Of(TopDataWindow.Instance!, "Root/up/BG/Coin").X < Margin, "gold at the left edge");
        Assert.True(ScreenRects.Of(MainWindow.Instance!, "Root/Top/btnSpin").Max.X > width - Margin, "wheel at the right edge");
        Assert.True(ScreenRects.Of(MainWindow.Instance!, "Root/Top/LeftPanel").X < Margin, "strips at the left edge");
        Assert.True(ScreenRects.Of(MainWindow.Instance!, "Root/Bottom/btnPre").X < Margin, "back at the left edge");
        Assert.True(ScreenRects.Of(MainWindow.Instance!, "Root/Bottom/btnNext").Max.X > width - Margin, "next at the right edge");
        Assert.Equal(width / 2f, ScreenRects.Of(MainWindow.Instance!, "Root/Bottom/btnCollect").Center.X, 1);

        WindowMgr.Instance.OpenWindow<SettingWindow>();
        game.Frames(30);
        var column = ScreenRects.Of(WindowMgr.Instance.GetWindow(nameof(SettingWindow))!, "Root");
        var scale = UiScaleFit.ScaleFor(width, height, UiScaleFit.DEFAULT_PERCENT);
        Assert.Equal(MathF.Min(width, UiScaleFit.COLUMN_WIDTH * scale), column.Width, 1);
    }
}
