using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The lucky wheel: eight segments around a hub, the pointer on top and the video spin button.</summary>
public static class SpinPrefab
{
    public const int SEGMENTS = 8;
    private const float Wheel = 720f;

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

    /// <summary>A segment is a full-size square turned about the wheel's centre; its prize sits near the top edge.</summary>
    private static void Segment(SceneObject wheel, int i)
    {
        var segment = UiNode.Stretch(wheel, "Segment" + i);
        var slice = segment.AddComponent<Image>();
        slice.Sprite = Resources.Load<Sprite>("Atlas/" + WindowKit.UI_ATLAS + "/" + (i % 2 == 0 ? SpinWheelIcons.SLICE_A : SpinWheelIcons.SLICE_B));
        slice.RaycastTarget = false;
        var text = WindowKit.Place(segment, "Text", WindowKit.Top, new Vector2(150f, 54f), new Vector2(0f, -62f));
        KitText.SingleLine(KitText.Outlined(text, "", 40f));
        WindowKit.Icon(segment, "Image", 90f, new Vector2(0f, -128f), "coin_02", WindowKit.Top);
    }
}
