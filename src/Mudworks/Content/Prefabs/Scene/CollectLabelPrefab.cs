/*
 * Builds the label as a canvas placed relative to the coin yard and pitched like the camera, with
 * the panel added before the two texts.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>The collect label over the coin yard ("collectUI"): income per second and the stored coins.</summary>
internal static class CollectLabelPrefab
{
    public static SceneObject Build(SceneObject factory)
    {
        var label = Node(factory, "collectUI");
        var canvas = SceneUi.Canvas(label, "Canvas", new Vector2(300f, 120f), FactoryLayout.Yard + new Vector3(0f, 1.4f, 1.6f), FactoryLayout.CameraPitch);
        SceneUi.Image(UiNode.Stretch(canvas, "BG"), SceneUi.Panel, Vector4.One);
        // The boxes nearly touch: this one spans y -6 to 50 and the next -52 to -8, within the
        // canvas's 60 either way.
        SceneUi.Text(UiNode.Centered(canvas, "txtCurCoin", new Vector2(280f, 56f), new Vector2(0f, 22f)), "0", 44f, ScenePalette.Gold, 5f);
        SceneUi.Text(UiNode.Centered(canvas, "txtEarn", new Vector2(280f, 44f), new Vector2(0f, -30f)), "0/s", 32f, Vector4.One, 4f);
        return label;
    }
}
