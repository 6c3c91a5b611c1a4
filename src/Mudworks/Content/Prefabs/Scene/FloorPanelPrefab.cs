using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The floor panel "road/productLineUI": level with its prestige medal, income per second, five stars, the step bar,
/// the upgrade button with its coin burst, and the prestige button that takes their place at the top level.
/// </summary>
internal static class FloorPanelPrefab
{
    /// <summary>Narrower than the plot, so the road's props stand clear of it; the button sits close to the text.</summary>
    public const float PanelWidth = 410f;

    private const float PanelHeight = 160f;
    private const float StarSize = 29f;

    public static SceneObject Build(SceneObject road)
    {
        var panel = SceneUi.Canvas(road, "productLineUI", new Vector2(PanelWidth, PanelHeight), new Vector3(0f, 0.05f, FloorPrefab.RoadZ), FactoryLayout.CameraPitch);
        SceneUi.Image(UiNode.Stretch(panel, "BG"), SceneUi.Panel, Vector4.One);
        // Its small figures grow in short windows; the sign's large ones read at any size and keep their place.
        panel.AddComponent<ScenePanelScale>().BaseScale = panel.Transform.LocalScale.X;

        // Left: the level with the stars after it, the income, the step bar. Right: the upgrade button.
        var level = TopLeft(panel, "level", new Vector2(86f, 46f), new Vector2(16f, -10f));
        Fit(SceneUi.Text(level, "Lv1", 36f, Vector4.One, 5f), TextAlignment.MiddleLeft);
        var medal = UiNode.Create(level, "IconMedal", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(48f, 48f), new Vector2(-8f, 0f));
        SceneUi.Image(medal, null, Vector4.One);
        medal.SetActive(false);

        // A clear gap after "Lv25", so the number never runs into the first star.
        var stars = TopLeft(panel, "stars", new Vector2(5f * StarSize, 34f), new Vector2(113f, -16f));
        for (var j = 0; j < 5; j++)
        {
            var slot = UiNode.Create(stars, "Star" + (j + 1), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(StarSize + 2f), new Vector2(j * StarSize - 1f, 0f));
            SceneUi.Image(slot, SceneUi.StarSlot, Vector4.One);
            SceneUi.Image(UiNode.Stretch(slot, "Lit"), SceneUi.Star, Vector4.One);
        }

        // The coin beside the rate says what the floor earns each second.
        var incomeIcon = TopLeft(panel, "IconIncome", new Vector2(36f, 36f), new Vector2(16f, -66f));
        SceneUi.Image(incomeIcon, SceneUi.Coin, Vector4.One).RaycastTarget = false;
        var income = TopLeft(panel, "TextEfficiency", new Vector2(192f, 46f), new Vector2(58f, -61f));
        Fit(SceneUi.Text(income, "0/s", 38f, ScenePalette.Gold, 5f), TextAlignment.MiddleLeft);

        var fillBg = TopLeft(panel, "fillBg", new Vector2(232f, 24f), new Vector2(18f, -120f));
        SceneUi.Image(fillBg, SceneUi.Bar, new Vector4(0.35f, 0.24f, 0.14f, 0.55f));
        var fill = SceneUi.Image(UiNode.Stretch(fillBg, "fill", 3f), SceneUi.Bar, ScenePalette.Rgb(0x7BD35A));
        fill.FillMethod = ImageFillMethod.Horizontal;

        var upgrade = SceneUi.Button(panel, "btnUpgrade", new Vector2(136f, 130f), new Vector2(PanelWidth / 2f - 78f, -2f), ScenePalette.ButtonBlue, "0", 36f);
        SceneUi.Greyed(upgrade);
        SceneUi.Text(UiNode.Centered(upgrade, "Caption", new Vector2(128f, 40f), new Vector2(0f, 34f)), "UPGRADE", 27f, Vector4.One, 4f);
        var cost = upgrade.Transform.Find("Text")!.GetComponent<RectTransform>()!;
        cost.AnchorMin = new Vector2(0f, 0f);
        cost.AnchorMax = new Vector2(1f, 0.6f);
        cost.SizeDelta = new Vector2(-46f, 0f);
        cost.AnchoredPosition = new Vector2(17f, 8f);
        Fit(cost.SceneObject.GetComponent<Label>()!, TextAlignment.MiddleCenter);
        SceneUi.Image(UiNode.Centered(upgrade, "Icon", new Vector2(32f, 32f), new Vector2(-48f, -16f)), SceneUi.Coin, Vector4.One).RaycastTarget = false;
        CoinBurst(UiNode.Centered(upgrade, "FX_getCoin2", Vector2.Zero, Vector2.Zero));

        var reset = SceneUi.Button(panel, "btnReset", new Vector2(172f, 130f), new Vector2(PanelWidth / 2f - 96f, -2f), ScenePalette.Rgb(0xFF9F2E), "PRESTIGE", 30f);
        reset.SetActive(false);
        return panel;
    }

    // Long amounts ("51.15ab/s") shrink to fit on one line rather than wrap.
    private static void Fit(Label label, TextAlignment alignment)
    {
        label.Alignment = alignment;
        label.WordWrap = false;
        label.BestFit = true;
        label.MinFontSize = 18f;
    }

    private static SceneObject TopLeft(SceneObject parent, string name, Vector2 size, Vector2 offset) =>
        UiNode.Create(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), size, offset);

    // Coins spraying from the button on a successful upgrade; scaled back up from the canvas' tiny units.
    private static void CoinBurst(SceneObject holder)
    {
        var fx = SceneNodes.Node(holder, "getcash", Vector3.Zero, new Vector3(-90f, 0f, 0f));
        fx.Transform.LocalScale = new Vector3(SceneUi.UnitsPerWorld);
        var ps = SceneNodes.Particles(fx, ScenePalette.Gold, new FloatRange(0.5f, 0.8f), new FloatRange(2.5f, 4f), new FloatRange(0.14f, 0.24f),
            ParticleShape.Cone, 0.2f, 30);
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.4f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 14));
        ps.GravityModifier = 1.2f;
        ps.ConeAngle = 35f;
        ps.SimulationSpace = SimulationSpace.World;
    }
}
