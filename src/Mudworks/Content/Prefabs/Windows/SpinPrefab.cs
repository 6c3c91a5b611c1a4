using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The lucky wheel: eight segments around a hub, the pointer on top and the video spin button.</summary>
public static class SpinPrefab
{
    public const int SEGMENTS = 8;
    private const float Wheel = 720f;
    private const float TextWidth = 150f;
    private const float TextHeight = 54f;
    private const float IconSize = 90f;

    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<SpinWindow>(new Vector2(960f, 1100f), "LUCKY WHEEL");
        var rim = WindowKit.Place(bg, "Rim", WindowKit.Center, new Vector2(Wheel + 40f), new Vector2(0f, 40f));
        rim.AddComponent<Image>().Sprite = Resources.Load<Sprite>("Atlas/" + WindowKit.UI_ATLAS + "/" + SpinWheelIcons.RIM);
        var wheel = WindowKit.Place(bg, "spinBg", WindowKit.Center, new Vector2(Wheel), new Vector2(0f, 40f));
        for (var i = 0; i < SEGMENTS; i++)
            Segment(wheel, i);
        WindowKit.Icon(bg, "Hub", 150f, new Vector2(0f, 40f), SpinWheelIcons.HUB);
        WindowKit.Icon(bg, "Pointer", 110f, new Vector2(0f, -128f), SpinWheelIcons.POINTER, WindowKit.Top);
        KitCells.Video(bg, "btnHire", new Vector2(480f, 130f), new Vector2(0f, 50f), "SPIN", anchor: WindowKit.Bottom);
        return WindowKit.TemplateOf(bg);
    }

    /// <summary>
    /// A segment is a full-size square turned about the wheel's centre, so its top middle is the segment's middle
    /// angle: the prize text sits there at 60% of the radius, clear of the pointer and the rim, and its picture
    /// further in beside the hub.
    /// </summary>
    private static void Segment(SceneObject wheel, int i)
    {
        var segment = UiNode.Stretch(wheel, "Segment" + i);
        var slice = segment.AddComponent<Image>();
        slice.Sprite = Resources.Load<Sprite>("Atlas/" + WindowKit.UI_ATLAS + "/" + (i % 2 == 0 ? SpinWheelIcons.SLICE_A : SpinWheelIcons.SLICE_B));
        slice.RaycastTarget = false;
        var text = WindowKit.Place(segment, "Text", WindowKit.Top, new Vector2(TextWidth, TextHeight), new Vector2(0f, -FromTop(0.6f, TextHeight)));
        var label = KitText.SingleLine(KitText.Outlined(text, "", 40f));
        label.OutlineWidth = 4f;
        WindowKit.Icon(segment, "Image", IconSize, new Vector2(0f, -FromTop(0.36f, IconSize)), "coin_02", WindowKit.Top);
    }

    /// <summary>How far below the wheel's top edge a top-anchored box of this height goes to centre it at this fraction of the radius.</summary>
    private static float FromTop(float radiusFraction, float height) => Wheel / 2f * (1f - radiusFraction) - height / 2f;
}
