/*
 * Builds the window's template in two branches. The panel holds a scrolling list with one row to
 * serve as the pattern, while the confirmation hangs from the window's root instead of the panel.
 * Texts that depend on a goal start empty, and the object names are what other code can find the
 * parts by.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The achievement window: a recycling list of goals with their claim buttons, and the claim's confirmation.</summary>
public static class AchievementPrefab
{
    /// <summary>
    /// Gives both the list's row height and the card's size, so the two stay equal.
    /// </summary>
    private static readonly Vector2 RowSize = new(900f, 230f);

    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<AchievementWindow>(new Vector2(1000f, 1120f), "ACHIEVEMENTS");
        var well = WindowKit.Well(bg, "achievementBg", new Vector2(940f, 960f), new Vector2(0f, -40f));
        var content = KitLists.Scroll(well, "Scroll", "achievements", new Vector2(920f, 930f), Vector2.Zero, recycling: true, spacing: 14f);
        Row(KitLists.Row(content, "achievement", RowSize.Y, 10f));
        KitLists.EndFade(content, UiColors.WellFace);
        // The root is looked up by name, and the "!" only quiets the compiler: without a child of
        // that name this throws.
        Complete(WindowKit.TemplateOf(bg).Transform.Find(WindowKit.ROOT)!.SceneObject);
        return WindowKit.TemplateOf(bg);
    }

    private static void Row(SceneObject row)
    {
        var card = KitLists.Card(row, RowSize);
        var top = WindowKit.Place(card, "Top", WindowKit.TopLeft, new Vector2(600f, 60f), new Vector2(24f, -12f));
        KitText.SingleLine(KitText.Dark(WindowKit.Place(top, "txtReward", WindowKit.Left, new Vector2(600f, 56f), Vector2.Zero), "", 34f,
            TextAlignment.MiddleLeft, bold: true)).Color = UiColors.RibbonDark;
        KitPopup.Text(card, "txtDesc", new Vector2(600f, 70f), new Vector2(24f, -74f), "", 34f, WindowKit.TopLeft).Alignment = TextAlignment.MiddleLeft;
        KitCells.Bar(card, "fillBg", new Vector2(600f, 50f), new Vector2(24f, 24f), UiColors.Gold, WindowKit.BottomLeft);
        // Starts hidden because it shares the card's right side with the claim button.
        WindowKit.Icon(card, "imgComplete", 130f, new Vector2(-70f, 0f), "icon_check", WindowKit.Right).SceneObject.SetActive(false);
        // The texts and the bar leave 276 units on the right (900 - 24 - 600), of which the button
        // and its margin take 250.
        var get = KitButtons.Primary(card, "btnGet", new Vector2(230f, 110f), new Vector2(-20f, 0f), "CLAIM", anchor: WindowKit.Right, main: false);
        KitCells.Unactive(get, "unActive");
    }

    /// <summary>
    /// Adds the confirmation's panel with an empty tip, to be filled in for the goal claimed.
    /// </summary>
    private static void Complete(SceneObject root)
    {
        var panel = WindowKit.Panel(root, "Complete", new Vector2(820f, 560f), Vector2.Zero);
        WindowKit.Title(panel, "title", "WELL DONE!");
        WindowKit.Icon(panel, "Icon", 170f, new Vector2(0f, 80f), "icon_trophy");
        KitPopup.Text(panel, "txtTip", new Vector2(720f, 110f), new Vector2(0f, -60f), "", 42f, bold: true);
        KitButtons.Primary(panel, "btnOK", new Vector2(360f, 120f), new Vector2(0f, 50f), "OK", anchor: WindowKit.Bottom);
    }
}
