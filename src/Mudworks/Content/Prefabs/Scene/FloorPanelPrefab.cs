using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The floor panel "road/productLineUI": level with its prestige medal, income per second, five stars, the step bar,
/// the upgrade button with its coin burst, and the prestige button that takes their place at the top level.
/// </summary>
internal static class FloorPanelPrefab
{
    public static SceneObject Build(SceneObject road)
    {
        var panel = SceneUi.Canvas(road, "productLineUI", new Vector2(400f, 150f), new Vector3(0f, 0.05f, FloorPrefab.RoadZ), FactoryLayout.CameraPitch);
        SceneUi.Image(UiNode.Stretch(panel, "BG"), SceneUi.Panel, Vector4.One);

        var level = TopLeft(panel, "level", new Vector2(120f, 50f), new Vector2(58f, -12f));
        SceneUi.Text(level, "Lv1", 38f, Vector4.One, 5f).Alignment = TextAlignment.MiddleLeft;
        var medal = UiNode.Create(level, "IconMedal", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(44f, 44f), new Vector2(-4f, 0f));
        SceneUi.Image(medal, null, Vector4.One);
        medal.SetActive(false);

        var income = TopLeft(panel, "TextEfficiency", new Vector2(150f, 50f), new Vector2(150f, -12f));
        SceneUi.Text(income, "0/s", 34f, ScenePalette.Gold, 5f).Alignment = TextAlignment.MiddleLeft;

        var stars = TopLeft(panel, "stars", new Vector2(200f, 40f), new Vector2(22f, -62f));
        for (var j = 0; j < 5; j++)
        {
            var slot = UiNode.Create(stars, "Star" + (j + 1), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(36f, 36f), new Vector2(j * 40f, 0f));
            SceneUi.Image(slot, SceneUi.StarSlot, Vector4.One);
            SceneUi.Image(UiNode.Stretch(slot, "Lit"), SceneUi.Star, Vector4.One);
        }

        var fillBg = TopLeft(panel, "fillBg", new Vector2(196f, 24f), new Vector2(24f, -108f));
        SceneUi.Image(fillBg, SceneUi.Bar, new Vector4(0.35f, 0.24f, 0.14f, 0.55f));
        var fill = SceneUi.Image(UiNode.Stretch(fillBg, "fill", 3f), SceneUi.Bar, ScenePalette.Rgb(0x7BD35A));
        fill.FillMethod = ImageFillMethod.Horizontal;

        var upgrade = SceneUi.Button(panel, "btnUpgrade", new Vector2(150f, 104f), new Vector2(110f, -4f), ScenePalette.ButtonBlue, "0", 34f);
        var caption = UiNode.Centered(upgrade, "Caption", new Vector2(140f, 36f), new Vector2(0f, 26f));
        SceneUi.Text(caption, "UPGRADE", 22f, Vector4.One, 3f);
        var cost = upgrade.Transform.Find("Text")!.GetComponent<RectTransform>()!;
        cost.AnchorMin = new Vector2(0f, 0f);
        cost.AnchorMax = new Vector2(1f, 0.62f);
        cost.SizeDelta = new Vector2(-36f, 0f);
        cost.AnchoredPosition = new Vector2(16f, 4f);
        SceneUi.Image(UiNode.Centered(upgrade, "Icon", new Vector2(34f, 34f), new Vector2(-52f, -14f)), SceneUi.Coin, Vector4.One).RaycastTarget = false;
        CoinBurst(UiNode.Centered(upgrade, "FX_getCoin2", Vector2.Zero, Vector2.Zero));

        var reset = SceneUi.Button(panel, "btnReset", new Vector2(230f, 84f), new Vector2(70f, -32f), ScenePalette.Rgb(0xFF9F2E), "PRESTIGE", 36f);
        reset.SetActive(false);
        return panel;
    }

    private static SceneObject TopLeft(SceneObject parent, string name, Vector2 size, Vector2 offset) =>
        UiNode.Create(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), size, offset);

    // Coins spraying from the button on a successful upgrade; scaled back up from the canvas' tiny units.
    private static void CoinBurst(SceneObject holder)
    {
        var fx = SceneNodes.Node(holder, "getcash", Vector3.Zero, new Vector3(-90f, 0f, 0f));
        fx.Transform.LocalScale = new Vector3(SceneUi.UnitsPerWorld);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.4f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 14));
        ps.StartLifetime = new FloatRange(0.5f, 0.8f);
        ps.StartSpeed = new FloatRange(2.5f, 4f);
        ps.StartSize = new FloatRange(0.14f, 0.24f);
        ps.StartColor = ScenePalette.Gold;
        ps.GravityModifier = 1.2f;
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 35f;
        ps.ShapeRadius = 0.2f;
        ps.SimulationSpace = SimulationSpace.World;
        ps.MaxParticles = 30;
    }
}
