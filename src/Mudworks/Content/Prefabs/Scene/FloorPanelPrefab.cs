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
    public const float PanelWidth = 396f;

    public static SceneObject Build(SceneObject road)
    {
        var panel = SceneUi.Canvas(road, "productLineUI", new Vector2(PanelWidth, 150f), new Vector3(0f, 0.05f, FloorPrefab.RoadZ), FactoryLayout.CameraPitch);
        SceneUi.Image(UiNode.Stretch(panel, "BG"), SceneUi.Panel, Vector4.One);

        // Left: level and stars, the income, the step bar. Right: the upgrade button.
        var level = TopLeft(panel, "level", new Vector2(80f, 44f), new Vector2(18f, -10f));
        Fit(SceneUi.Text(level, "Lv1", 34f, Vector4.One, 5f), TextAlignment.MiddleLeft);
        var medal = UiNode.Create(level, "IconMedal", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(48f, 48f), new Vector2(-8f, 0f));
        SceneUi.Image(medal, null, Vector4.One);
        medal.SetActive(false);

        var stars = TopLeft(panel, "stars", new Vector2(150f, 30f), new Vector2(98f, -17f));
        for (var j = 0; j < 5; j++)
        {
            var slot = UiNode.Create(stars, "Star" + (j + 1), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(28f, 28f), new Vector2(j * 30f, 0f));
            SceneUi.Image(slot, SceneUi.StarSlot, Vector4.One);
            SceneUi.Image(UiNode.Stretch(slot, "Lit"), SceneUi.Star, Vector4.One);
        }

        // The coin beside the rate says what the floor earns each second.
        var incomeIcon = TopLeft(panel, "IconIncome", new Vector2(34f, 34f), new Vector2(18f, -61f));
        SceneUi.Image(incomeIcon, SceneUi.Coin, Vector4.One).RaycastTarget = false;
        var income = TopLeft(panel, "TextEfficiency", new Vector2(166f, 44f), new Vector2(58f, -56f));
        Fit(SceneUi.Text(income, "0/s", 36f, ScenePalette.Gold, 5f), TextAlignment.MiddleLeft);

        var fillBg = TopLeft(panel, "fillBg", new Vector2(214f, 22f), new Vector2(20f, -110f));
        SceneUi.Image(fillBg, SceneUi.Bar, new Vector4(0.35f, 0.24f, 0.14f, 0.55f));
        var fill = SceneUi.Image(UiNode.Stretch(fillBg, "fill", 3f), SceneUi.Bar, ScenePalette.Rgb(0x7BD35A));
        fill.FillMethod = ImageFillMethod.Horizontal;

        var upgrade = SceneUi.Button(panel, "btnUpgrade", new Vector2(142f, 112f), new Vector2(PanelWidth / 2f - 83f, -2f), ScenePalette.ButtonBlue, "0", 32f);
        SceneUi.Text(UiNode.Centered(upgrade, "Caption", new Vector2(130f, 34f), new Vector2(0f, 30f)), "UPGRADE", 22f, Vector4.One, 3f);
        var cost = upgrade.Transform.Find("Text")!.GetComponent<RectTransform>()!;
        cost.AnchorMin = new Vector2(0f, 0f);
        cost.AnchorMax = new Vector2(1f, 0.62f);
        cost.SizeDelta = new Vector2(-44f, 0f);
        cost.AnchoredPosition = new Vector2(16f, 6f);
        Fit(cost.SceneObject.GetComponent<Label>()!, TextAlignment.MiddleCenter);
        SceneUi.Image(UiNode.Centered(upgrade, "Icon", new Vector2(30f, 30f), new Vector2(-50f, -14f)), SceneUi.Coin, Vector4.One).RaycastTarget = false;
        CoinBurst(UiNode.Centered(upgrade, "FX_getCoin2", Vector2.Zero, Vector2.Zero));

        var reset = SceneUi.Button(panel, "btnReset", new Vector2(172f, 112f), new Vector2(PanelWidth / 2f - 98f, -2f), ScenePalette.Rgb(0xFF9F2E), "PRESTIGE", 30f);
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
