/*
 * Assembles the new-floor window in one pass: panel and stage first, then empty anchors for the
 * models, then the button, so that later siblings draw over earlier ones.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The new floor's animal on a panel: one anchor "Model_{n}" per new-floor model, and the OK button.</summary>
public static class NewFloorPrefab
{
    public const int MODEL_ANCHORS = 6;

    public static SceneObject Build()
    {
        var root = WindowKit.Window<NewFloorWindow>(WindowKit.Popup);
        var panel = WindowKit.Panel(root, "Panel", new Vector2(860f, 860f), Vector2.Zero);
        WindowKit.Title(panel, "title", "NEW FLOOR!");
        WindowKit.Well(root, "Stage", new Vector2(700f, 480f), new Vector2(0f, 60f));
        // Same size and offset as "Stage", so the two must be changed together.
        var model = WindowKit.Place(root, "Model", WindowKit.Center, new Vector2(700f, 480f), new Vector2(0f, 60f));
        // Counts from 1, giving "Model_1" to "Model_6".
        for (var i = 1; i <= MODEL_ANCHORS; i++)
        {
            var anchor = new SceneObject("Model_" + i);
            anchor.Transform.SetParent(model.Transform, worldPositionStays: false);
            anchor.Transform.LocalPosition = new Vector3(0f, -120f, -200f);
            anchor.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.85f, 0.2f, 0f);
            // One model unit becomes 150 canvas units here, before any scale further up the tree.
            anchor.Transform.LocalScale = new Vector3(150f);
        }
        KitButtons.Primary(root, "btnOK", new Vector2(380f, 120f), new Vector2(0f, -330f), "GREAT!");
        return WindowKit.TemplateOf(root);
    }
}
