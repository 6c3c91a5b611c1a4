/*
 * Builds the sign's node tree under a factory: one canvas for unlocking and one for the permit and
 * the building time. Both canvases sit at the sign's origin, and the two permit groups fill the
 * same canvas, so only one of each pair should be visible at a time. The texts are starting
 * values. Node names matter, since code here finds "Text" by name and SceneUi names the grey skin.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// The sign over the next locked plot ("FactoryUI"): "Lock" with the unlock button, and "TimeLock" with the building
/// permit and, while the floor is being built, its timer and the two skips.
/// </summary>
internal static class UnlockSignPrefab
{
    public static SceneObject Build(SceneObject factory)
    {
        var sign = Node(factory, "FactoryUI");
        Lock(sign);
        TimeLock(sign);
        return sign;
    }

    private static void Lock(SceneObject sign)
    {
        // Canvas units shrink by SceneUi.UnitsPerWorld, so 330 by 190 becomes about 3.8 by 2.2
        // world units.
        var canvas = SceneUi.Canvas(sign, "Lock", new Vector2(330f, 190f), Vector3.Zero, FactoryLayout.CameraPitch);
        SceneUi.Image(UiNode.Stretch(canvas, "BG"), SceneUi.Panel, Vector4.One);
        // The title names the floor's trade ("CRYSTAL FLOOR"); long names shrink rather than wrap.
        var title = SceneUi.Text(UiNode.Centered(canvas, "Title", new Vector2(304f, 60f), new Vector2(0f, 48f)), "NEW FLOOR", 36f, ScenePalette.Gold, 5f);
        title.WordWrap = false;
        title.BestFit = true;
        title.MinFontSize = 24f;
        var button = SceneUi.Button(canvas, "btnUpgrade", new Vector2(260f, 84f), new Vector2(0f, -36f), ScenePalette.ButtonBlue, "Free", 44f);
        // The skin makes itself the first child, so it covers the pill's face but stays beneath
        // the label and the coin.
        SceneUi.Greyed(button);
        CoinIcon(button, new Vector2(-96f, 3f));
        // Moves the label right to make room for the coin, which spans x -122 to -70 on a button
        // reaching from -130 to 130. The 3 units of lift centre both on the pill's face, which
        // sits above its drawn shadow.
        button.Transform.Find("Text")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(22f, 3f);
    }

    private static void TimeLock(SceneObject sign)
    {
        // As wide as the unlock sign, so a sign that fits beside its plot still fits while the floor is built.
        var canvas = SceneUi.Canvas(sign, "TimeLock", new Vector2(330f, 220f), Vector3.Zero, FactoryLayout.CameraPitch);
        SceneUi.Image(UiNode.Stretch(canvas, "BG"), SceneUi.Panel, Vector4.One);

        var permit = UiNode.Stretch(canvas, "BuildingPermit");
        var permitTitle = SceneUi.Text(UiNode.Centered(permit, "Title", new Vector2(304f, 60f), new Vector2(0f, 58f)), "BUILDING PERMIT", 32f, ScenePalette.Gold, 5f);
        permitTitle.WordWrap = false;
        // The font may shrink from 32 down to 24 to keep the title on one line.
        permitTitle.BestFit = true;
        permitTitle.MinFontSize = 24f;
        var permitButton = SceneUi.Button(permit, "btnUpgrade", new Vector2(260f, 84f), new Vector2(0f, -34f), ScenePalette.ButtonBlue, "Free", 44f);
        SceneUi.Greyed(permitButton);
        CoinIcon(permitButton, new Vector2(-96f, 3f));
        permitButton.Transform.Find("Text")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(22f, 3f);

        // Shares the canvas with "BuildingPermit"; each is a group of its own, so one switch hides
        // or shows all its contents.
        var pending = UiNode.Stretch(canvas, "BuildingPermitPending");
        SceneUi.Text(UiNode.Centered(pending, "Title", new Vector2(304f, 50f), new Vector2(0f, 74f)), "BUILDING...", 30f, ScenePalette.Gold, 5f);
        SceneUi.Text(UiNode.Centered(pending, "TextTime", new Vector2(304f, 64f), new Vector2(0f, 24f)), "0:00:00", 48f, Vector4.One, 6f);
        // The two buttons are 150 wide and centred at -78 and 78, which leaves a gap of 6 between
        // them and 12 to each canvas edge.
        var diamond = SceneUi.Button(pending, "btnDiamond", new Vector2(150f, 76f), new Vector2(-78f, -58f), ScenePalette.Rgb(0x3CC6D0), "5", 38f);
        SceneUi.Greyed(diamond);
        DiamondIcon(diamond, new Vector2(-44f, 3f));
        diamond.Transform.Find("Text")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(18f, 3f);
        // Has no grey skin, because it shows no price that could be out of reach.
        var skip = SceneUi.Button(pending, "btnSkip", new Vector2(150f, 76f), new Vector2(78f, -58f), ScenePalette.Rgb(0x7BD35A), "SKIP", 34f);
        VideoIcon(skip, new Vector2(-46f, 3f));
        skip.Transform.Find("Text")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(16f, 3f);
    }

    /// <summary>
    /// Icons are not raycast targets, so a press on one reaches the button's pill behind it.
    /// </summary>
    private static void CoinIcon(SceneObject parent, Vector2 at) =>
        SceneUi.Image(UiNode.Centered(parent, "Icon", new Vector2(52f, 52f), at), SceneUi.Coin, Vector4.One).RaycastTarget = false;

    private static void DiamondIcon(SceneObject parent, Vector2 at) =>
        SceneUi.Image(UiNode.Centered(parent, "Icon", new Vector2(48f, 48f), at), SceneUi.Gem, Vector4.One).RaycastTarget = false;

    private static void VideoIcon(SceneObject parent, Vector2 at) =>
        SceneUi.Image(UiNode.Centered(parent, "Icon", new Vector2(46f, 40f), at), SceneUi.Video, Vector4.One).RaycastTarget = false;
}
