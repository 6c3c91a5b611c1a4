using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The toast: a dark capsule below the middle of the screen, over the scene, that pops in, and shrinks away on its "Close" trigger.</summary>
public static class MsgTipPrefab
{
    private static readonly Vector2 BoxSize = new(900f, 150f);

    public static SceneObject Build()
    {
        var root = WindowKit.Window<MsgTipWindow>(w => w.windowType = WindowType.Tips);
        var bg = WindowKit.Place(root, "imgBG", WindowKit.Center, BoxSize, new Vector2(0f, -260f));
        var image = bg.AddComponent<Image>();
        image.Sprite = UiSprites.Toast(BoxSize);
        image.RaycastTarget = false;
        bg.AddComponent<Animator>().Controller = Controller();
        var text = WindowKit.Place(bg, "txtTitle", WindowKit.Center, BoxSize - new Vector2(80f, 30f), new Vector2(0f, 2f));
        KitText.Outlined(text, "", 46f);
        // The whole capsule is the close button: a click hurries the toast away.
        var close = WindowKit.Place(root, "btnClose", WindowKit.Center, BoxSize, new Vector2(0f, -260f));
        close.AddComponent<Image>().Color = UiColors.Clear;
        close.AddComponent<Button>();
        return WindowKit.TemplateOf(root);
    }

    private static AnimatorController Controller()
    {
        var show = new AnimationClip("Show", 0.18f, new[] { new ClipCurve("", static (t, k) => t.LocalScale = new Vector3(0.85f + 0.15f * Easing.Evaluate(Ease.OutCubic, k))) });
        var close = new AnimationClip("Close", MsgTipWindow.CLOSE_DELAY,
            new[] { new ClipCurve("", static (t, k) => t.LocalScale = new Vector3(MathF.Max(0f, 1f - k * k))) });
        return new AnimatorController("MsgTip",
            new AnimatorState("Show", show, Loop: false),
            new AnimatorState("Close", close, AnimatorCondition.Trigger(MsgTipWindow.CLOSE_TRIGGER), Loop: false));
    }
}
