/*
 * Builds the prestige popup from top to bottom: current stage, a well with the next stage's medal
 * and gains, a hint, and the button row.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The prestige window: the stage now, the medal and profit of the next stage, and the video button.</summary>
public static class ResetFloorPrefab
{
    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<ResetFloorWindow>(new Vector2(900f, 900f), "PRESTIGE");
        KitPopup.Text(bg, "txtCurStage", new Vector2(700f, 70f), new Vector2(0f, -140f), "Stage 0 - MAX", 46f, WindowKit.Top, bold: true);
        var well = WindowKit.Well(bg, "BG", new Vector2(780f, 320f), new Vector2(0f, 50f));
        // The medal covers 40 to 260 from the well's left edge. The texts, 440 wide and 40 in from
        // the right of a 780 well, start at 300, so a wider text or icon soon closes the 40-unit
        // gap.
        WindowKit.Icon(well, "imgIcon", 220f, new Vector2(40f, 0f), "ranking1", WindowKit.Left);
        KitPopup.Text(well, "txtNextStage", new Vector2(440f, 80f), new Vector2(-40f, 50f), "Stage 1", 56f, WindowKit.Right, bold: true);
        KitPopup.Text(well, "txtProfit", new Vector2(440f, 70f), new Vector2(-40f, -50f), "Profit + 100%", 44f, WindowKit.Right);
        KitPopup.Text(bg, "Hint", new Vector2(760f, 110f), new Vector2(0f, -200f),
            "The floor starts again at level 1 and earns more for good.", 32f);
        var buttons = WindowKit.Place(bg, "Buttons", WindowKit.Bottom, new Vector2(760f, 140f), new Vector2(0f, 50f));
        KitCells.Video(buttons, "btnAD", new Vector2(520f, 130f), Vector2.Zero, "PRESTIGE");
        return WindowKit.TemplateOf(bg);
    }
}
