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
        var hire = WindowKit.Place(bg, "hire", WindowKit.Bottom, new Vector2(900f, 150f), new Vector2(0f, 30f));
        KitText.SingleLine(KitPopup.Text(hire, "Caption", new Vector2(360f, 80f), new Vector2(20f, 0f), "Hire a CEO", 44f, WindowKit.Left, bold: true))
            .Alignment = TextAlignment.MiddleLeft;
        KitCells.Price(hire, "btnHire", new Vector2(440f, 130f), new Vector2(-10f, 0f), "diamond_11", anchor: WindowKit.Right);
        return WindowKit.TemplateOf(bg);
    }

    private static void Row(SceneObject row)
    {
        var card = KitLists.Card(row, RowSize);
        WindowKit.Icon(card, "icon", 170f, new Vector2(20f, 18f), "ceo_1", WindowKit.Left);
        var lv = WindowKit.Place(card, "Text", WindowKit.BottomLeft, new Vector2(170f, 44f), new Vector2(20f, 8f));
        KitText.SingleLine(KitText.Outlined(lv, "Lv 0", 36f));
        KitText.SingleLine(KitPopup.Text(card, "Text (1)", new Vector2(420f, 56f), new Vector2(210f, -14f), "", 42f, WindowKit.TopLeft, bold: true))
            .Alignment = TextAlignment.MiddleLeft;
        KitPopup.Text(card, "Text (2)", new Vector2(420f, 140f), new Vector2(210f, -72f), "", 30f, WindowKit.TopLeft).Alignment = TextAlignment.UpperLeft;
        KitCells.Price(card, "btnCollect", new Vector2(250f, 110f), new Vector2(-20f, 0f), "diamond_11", anchor: WindowKit.Right);
        var lockCover = UiNode.Stretch(row, "unactive");
        lockCover.AddComponent<Image>().Color = UiColors.Rgb(0x3B2A1A, 0.45f);
        WindowKit.Icon(lockCover, "Icon", 110f, new Vector2(-120f, 0f), FeatureIcons.LOCK, WindowKit.Right);
    }
}
