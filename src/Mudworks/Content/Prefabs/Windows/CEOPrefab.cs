/*
 * Builds the window's template as a scrolling list above a hire strip. Row fills the single row
 * made here with a card and sample values, such as "ceo_1" and "Lv 0", that hold the places of a
 * real CEO's data.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The CEO hire list: a scrolling list of every CEO and the hire button below it.</summary>
public static class CEOPrefab
{
    private static readonly Vector2 RowSize = new(920f, 230f);

    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<CEOWindow>(new Vector2(1000f, 1120f), "CEOS");
        var content = KitLists.Scroll(bg, "CEOBG", "CEOS", new Vector2(940f, 760f), new Vector2(0f, 40f), recycling: false, spacing: 14f);
        Row(KitLists.Row(content, "CEO", RowSize.Y));
        // The strip takes the panel's lowest 180 units (30 + 150), which the list above has to
        // leave free.
        var hire = WindowKit.Place(bg, "hire", WindowKit.Bottom, new Vector2(900f, 150f), new Vector2(0f, 30f));
        KitText.SingleLine(KitPopup.Text(hire, "Caption", new Vector2(360f, 80f), new Vector2(20f, 0f), "Hire a CEO", 44f, WindowKit.Left, bold: true))
            .Alignment = TextAlignment.MiddleLeft;
        KitCells.Price(hire, "btnHire", new Vector2(440f, 130f), new Vector2(-10f, 0f), "diamond_11", anchor: WindowKit.Right);
        return WindowKit.TemplateOf(bg);
    }

    private static void Row(SceneObject row)
    {
        var card = KitLists.Card(row, RowSize);
        KitCells.LevelIcon(card, "icon", "ceo_1", 170f, "Text", "Lv 0");
        KitCells.NameAndText(card, "Text (1)", "Text (2)", 210f, 420f, 140f, 30f);
        KitCells.Price(card, "btnCollect", new Vector2(250f, 110f), new Vector2(-20f, 0f), "diamond_11", anchor: WindowKit.Right);
        // Attached to the row and not to the card, so the cover is the card's sibling and can be
        // switched without touching the card's parts.
        KitCells.LockCover(row, "unactive", new Vector2(-120f, 0f), WindowKit.Right);
    }
}
