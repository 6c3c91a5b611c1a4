/*
 * Lays out the world gate as one top-anchored panel holding a text, a grid with a single point
 * slot, and the enter button with its "unactive" variant.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The gate to the next world, over the portal: what it takes, one point per factory and the enter button.</summary>
public static class NewWorldPrefab
{
    private const float Point = 120f;
    private const float Gap = 36f;

    public static SceneObject Build()
    {
        var root = WindowKit.Window<NewWorldWindow>(w => w.windowType = WindowType.Normal);
        var top = WindowKit.Panel(root, "TopBG", new Vector2(960f, 620f), new Vector2(0f, -250f), WindowKit.Top);
        var text = WindowKit.Place(top, "Text", WindowKit.Top, new Vector2(860f, 230f), new Vector2(0f, -30f));
        KitText.Dark(text, "", 52f, bold: true);
        // The width fits three cells and two gaps: 3 * 120 + 2 * 36 = 432. A fourth point would
        // need 588.
        var points = WindowKit.Place(top, "point", WindowKit.Center, new Vector2(3 * Point + 2 * Gap, Point), new Vector2(0f, -10f));
        var grid = points.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(Point);
        grid.Spacing = new Vector2(Gap, 0f);
        var slot = WindowKit.Icon(points, "pointBg", Point, Vector2.Zero, FeatureIcons.STAR_EMPTY).SceneObject;
        // The check is hidden at first, leaving the bare empty star.
        WindowKit.Icon(slot, "yes", Point * 0.8f, Vector2.Zero, "icon_check").SceneObject.SetActive(false);
        // Dropped 48 below the slot's bottom edge, the 44-high number sits under the star instead
        // of on it.
        var number = WindowKit.Place(slot, "num", WindowKit.Bottom, new Vector2(Point, 44f), new Vector2(0f, -48f));
        KitText.SingleLine(KitText.Dark(number, "", 34f, bold: true));
        var enter = KitButtons.Primary(top, "btnEnter", new Vector2(460f, 130f), new Vector2(0f, 40f), "ENTER", anchor: WindowKit.Bottom);
        KitCells.Unactive(enter, "unactive");
        return WindowKit.TemplateOf(root);
    }
}
