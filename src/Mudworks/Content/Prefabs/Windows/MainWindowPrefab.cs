using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The main screen: the wheel, boost and new-floor shortcuts at the top right, the CEO, tip and timer strips on the
/// left, the five main buttons along the bottom with the navigation arrows above them, and the flying bonus.
/// </summary>
public static class MainWindowPrefab
{
    private const float TopInset = 170f;
    private const float CollectWidth = 256f;
    private const float BarGap = 10f;
    private static readonly Vector2 BarButtonSize = new(182f, 164f);

    /// <summary>Canvas units between a bar caption and its button's sides.</summary>
    private const float BarCaptionInset = 14f;
    private const float Cell = 130f;
    private const float CellGap = 12f;

    public static SceneObject Build()
    {
        var root = WindowKit.Window<MainWindow>();
        ScreenWide.Apply(root);
        // The bonus cruises across the side columns: first, so the buttons it passes stay drawn over it and tappable.
        BuildFlyReward(root);
        BuildTop(UiNode.Stretch(root, "Top"));
        BuildBottom(UiNode.Stretch(root, "Bottom"));
        return WindowKit.TemplateOf(root);
    }

    private static void BuildTop(SceneObject top)
    {
        KitButtons.Tile(top, "btnSpin", 150f, new Vector2(-24f, -TopInset), UiColors.Primary, "icon_spin", "Spin", WindowKit.TopRight);
        var multiple = KitButtons.Tile(top, "btnMultiple", 150f, new Vector2(-24f, -TopInset - 170f), UiColors.Orange, "boost", "Boost", WindowKit.TopRight);
        // The running multiplier ("x2") sits on the tile's top edge; empty while no boost runs.
        var mul = WindowKit.Place(multiple.SceneObject, "txtMultiple", WindowKit.Top, new Vector2(150f, 56f), new Vector2(0f, 24f));
        var mulLabel = KitText.SingleLine(KitText.Outlined(mul, "", 48f));
        mulLabel.Color = UiColors.Gold;
        var newFloor = KitButtons.WithIcon(top, "btnNewFloor", new Vector2(380f, 120f), new Vector2(0f, -TopInset), UiColors.Green,
            "icon_newfloor", "New floor!", "Text", WindowKit.Top);
        newFloor.SceneObject.SetActive(false);

        var left = WindowKit.Place(top, "LeftPanel", WindowKit.TopLeft, new Vector2(Cell, 1200f), new Vector2(24f, -TopInset));
        left.AddComponent<StripStack>();
        BuildTimers(Strip(left, "TimeProgress", new Vector2(240f, 72f)));
        BuildCeos(Strip(left, "CEO", new Vector2(Cell)));
        BuildTips(Strip(left, "Tip", new Vector2(Cell)));
    }

    private static SceneObject Strip(SceneObject left, string name, Vector2 cell)
    {
        var strip = UiNode.Create(left, name, WindowKit.TopLeft, WindowKit.TopLeft, WindowKit.TopLeft, new Vector2(cell.X, 0f), Vector2.Zero);
        var grid = strip.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(0f, CellGap);
        grid.ConstraintCount = 1;
        return strip;
    }

    private static void BuildTimers(SceneObject strip)
    {
        TimerView(strip, "AutoCollect", "Bonus_5B");
        TimerView(strip, "Boost", "energy");
    }

    private static void TimerView(SceneObject strip, string name, string icon)
    {
        var size = new Vector2(240f, 72f);
        var view = WindowKit.Place(strip, name, WindowKit.TopLeft, size, Vector2.Zero);
        view.AddComponent<Image>().Sprite = UiSprites.Pill(size);
        WindowKit.Icon(view, "Icon", 80f, new Vector2(-6f, 2f), icon, WindowKit.Left);
        var text = WindowKit.Place(view, "Text", WindowKit.Right, new Vector2(150f, 56f), new Vector2(-14f, 2f));
        KitText.SingleLine(KitText.Dark(text, "00:00", 40f, bold: true));
        view.SetActive(false);
    }

    private static void BuildCeos(SceneObject strip)
    {
        var god = StripCell(strip, "Ceo00");
        var btnGod = KitButtons.Tile(god, "BtnCeo", Cell, Vector2.Zero, UiColors.Rgb(0xC99A6E), "icon_god", "God", round: true);
        var sign = WindowKit.Icon(btnGod.SceneObject, "sign", 56f, new Vector2(10f, 10f), "diamond_11", WindowKit.TopRight).SceneObject;
        sign.SetActive(false);

        var hire = StripCell(strip, "CeoHire");
        KitButtons.Tile(hire, "BtnHire", Cell, Vector2.Zero, UiColors.Orange, "icon_ceo", "CEO", round: true);

        var template = StripCell(strip, "Ceo00 (1)");
        var btnCeo = RoundButton(template, "BtnCeo", UiColors.Primary);
        WindowKit.Icon(btnCeo.SceneObject, "Image", 112f, new Vector2(0f, 2f), "ceo_1");
    }

    private static void BuildTips(SceneObject strip)
    {
        var tip = StripCell(strip, "tip");
        var button = RoundButton(tip, "BtnInformation", UiColors.Rgb(0xFFF1D6));
        WindowKit.Icon(button.SceneObject, "Image", 84f, new Vector2(0f, 16f), "tip!03");
        // What the tip is about, so two "!" bubbles or two chests side by side can be told apart: a caption like the
        // tiles above have, and for a hint the small picture of the feature it leads to.
        var caption = WindowKit.Place(button.SceneObject, "Caption", WindowKit.Bottom, new Vector2(Cell - 8f, Cell * 0.27f), new Vector2(0f, Cell * 0.05f));
        KitText.SingleLine(KitText.Outlined(caption, "", Cell * 0.22f));
        WindowKit.Icon(button.SceneObject, "Topic", 58f, new Vector2(6f, 2f), "guide_upgrade", WindowKit.TopRight).SceneObject.SetActive(false);
        tip.SetActive(false);
    }

    private static SceneObject StripCell(SceneObject strip, string name) =>
        WindowKit.Place(strip, name, WindowKit.TopLeft, new Vector2(Cell), Vector2.Zero);

    private static Button RoundButton(SceneObject cell, string name, Vector4 color)
    {
        var button = KitButtons.Face(cell, name, new Vector2(Cell), Vector2.Zero, color);
        button.SceneObject.GetComponent<Image>()!.Sprite = Resources.Load<Sprite>("Atlas/" + WindowKit.UI_ATLAS + "/btn_round");
        return button;
    }

    private static void BuildBottom(SceneObject bottom)
    {
        const float y = 28f;
        var inner = CollectWidth / 2f + BarGap + BarButtonSize.X / 2f;
        var outer = inner + BarButtonSize.X + BarGap;
        BarButton(bottom, "btnShop", -outer, y, "icon_shop", "Shop");
        var mission = BarButton(bottom, "btnMisson", -inner, y, "icon_mission", "Missions");
        KitParts.Badge(mission.SceneObject, "tip", new Vector2(14f, 14f));
        BuildCollect(bottom, y);
        BarButton(bottom, "btnUpgrade", inner, y, "icon_research", "Research");
        var achievement = BarButton(bottom, "btnAchievement", outer, y, "icon_trophy", "Awards");
        KitParts.Badge(achievement.SceneObject, "tip", new Vector2(14f, 14f));

        KitButtons.Tile(bottom, "btnPre", 130f, new Vector2(24f, 250f), UiColors.Primary, "icon_pre", "Back", WindowKit.BottomLeft);
        // The way on to the next factory joins the right-hand column under the boost: low on the right it sat on the
        // second row's floor panels, which a phone held upright shows just above the bar.
        var under = new Vector2(-24f - (150f - 130f) / 2f, -TopInset - 340f);
        KitButtons.Tile(bottom, "btnNext", 130f, under, UiColors.Primary, "icon_next", "Next", WindowKit.TopRight);
        KitButtons.Tile(bottom, "btnPortal", 140f, under + new Vector2(5f, 0f), UiColors.Rgb(0xB57BFF), "icon_portal", "Portal", WindowKit.TopRight);
    }

    // A bottom-bar button a little wider than tall, so its caption can be large and still keep clear of the edges.
    private static Button BarButton(SceneObject bottom, string name, float x, float y, string icon, string caption)
    {
        var size = BarButtonSize;
        var obj = WindowKit.Place(bottom, name, WindowKit.Bottom, size, new Vector2(x, y));
        obj.AddComponent<Image>().Sprite = UiSprites.IconFace(size, UiColors.Primary, icon, 96f, new Vector2(0f, 20f), round: false);
        var button = obj.AddComponent<Button>();
        KitButtons.TintDrawn(button);
        var label = WindowKit.Place(obj, "Caption", WindowKit.Bottom, new Vector2(size.X - 2f * BarCaptionInset, 48f), new Vector2(0f, 10f));
        KitText.SingleLine(KitText.Outlined(label, caption, 36f));
        return button;
    }

    private static void BuildCollect(SceneObject bottom, float y)
    {
        var size = new Vector2(CollectWidth, 190f);
        var obj = WindowKit.Place(bottom, "btnCollect", WindowKit.Bottom, size, new Vector2(0f, y - 6f));
        obj.AddComponent<Image>().Sprite = UiSprites.IconFace(size, UiColors.Green, "icon_collect", 84f, new Vector2(-74f, 30f), round: false);
        KitButtons.TintDrawn(obj.AddComponent<Button>());
        var caption = WindowKit.Place(obj, "Caption", WindowKit.Center, new Vector2(128f, 56f), new Vector2(42f, 36f));
        KitText.SingleLine(KitText.Outlined(caption, "Collect", 42f));
        var gold = WindowKit.Place(obj, "txtGold", WindowKit.Bottom, new Vector2(CollectWidth - 34f, 64f), new Vector2(0f, 26f));
        KitText.SingleLine(KitText.Outlined(gold, "0", 52f));
        var burst = WindowKit.Place(obj, "FX_box_ui", WindowKit.Center, new Vector2(10f), new Vector2(0f, 40f));
        for (var i = 0; i < 6; i++)
            WindowKit.Icon(burst, "coin" + i, 56f, Vector2.Zero, "coin_02");
        burst.AddComponent<UiCoinBurst>();
        burst.SetActive(false);
    }

    private static void BuildFlyReward(SceneObject root)
    {
        var fly = WindowKit.Place(root, "FlyReward", WindowKit.Center, new Vector2(190f), Vector2.Zero);
        var button = KitButtons.Face(fly, "Button", new Vector2(190f), Vector2.Zero, UiColors.Rgb(0xFFE9A8));
        button.SceneObject.GetComponent<Image>()!.Sprite = Resources.Load<Sprite>("Atlas/" + WindowKit.UI_ATLAS + "/btn_round");
        var models = UiNode.Stretch(button.SceneObject, "fly");
        WindowKit.Icon(models, "Bonus_1", 140f, new Vector2(0f, 4f), "Bonus_5B");
        WindowKit.Icon(models, "Bonus_2", 140f, new Vector2(0f, 4f), "energy");
        WindowKit.Icon(models, "Bonus_3", 140f, new Vector2(0f, 4f), "coin_34");
    }
}
