/*
 * Build assembles the overlay entirely in code, hands its bar and label to the component and
 * returns it inactive. After that a caller drives it: Show activates it and draws the progress and
 * remaining time it is given, and Hide puts it away. No time is counted and no reward is granted
 * here, so the caller owns both the clock and the payout.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The desktop's stand-in for a rewarded video: a dimmed screen with a panel counting down to the reward.
/// It sits above every window and swallows clicks while it shows.
/// </summary>
public sealed class RewardedBreakOverlay : Behaviour
{
    public const string TITLE = "Rewarded break";
    public const string COUNTDOWN_FORMAT = "Your reward arrives in {0} s";
    private const int SORT_ORDER = 1000;

    private static readonly Vector4 Cream = new(1f, 0.965f, 0.898f, 1f);
    private static readonly Vector4 Border = new(0.788f, 0.545f, 0.294f, 1f);
    private static readonly Vector4 TextDark = new(0.231f, 0.165f, 0.102f, 1f);
    private static readonly Vector4 Gold = new(1f, 0.788f, 0.235f, 1f);

    /// <summary>
    /// Build is what fills in this field and the label below. Show uses both with the null check
    /// suppressed, so a component added in any other way would throw on its first Show.
    /// </summary>
    private Image? _fill;
    private Label? _countdown;
    /// <summary>
    /// The number the label was last given by Show; -1 stands for none. A countdown at or above
    /// zero never rounds to -1, so the first Show after Build or Hide writes the text.
    /// </summary>
    private int _shownSeconds = -1;

    /// <summary>Progress 0..1 of the break and the whole seconds left, written only when they change.</summary>
    public void Show(float progress, float secondsLeft)
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        _fill!.FillAmount = progress;
        // Rounding up keeps a started second on screen: 4.2 reads 5, 0.3 reads 1, and 0 appears
        // only once no time is left.
        var seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _countdown!.Text = string.Format(COUNTDOWN_FORMAT, seconds);
    }

    public void Hide()
    {
        // Forgetting the number makes the next break write its label whatever second it starts at.
        _shownSeconds = -1;
        SceneObject.SetActive(false);
    }

    public static RewardedBreakOverlay Build()
    {
        var root = new SceneObject("RewardedBreak");
        root.AddComponent<Canvas>().SortOrder = SORT_ORDER;

        var dim = UiNode.Stretch(root, "Dim").AddComponent<Image>();
        dim.Color = new Vector4(0.08f, 0.05f, 0.02f, 0.6f);

        var panel = UiNode.Centered(root, "Panel", new Vector2(860f, 520f), Vector2.Zero);
        panel.AddComponent<Image>().Sprite = PanelSprite();

        var title = UiNode.Centered(panel, "Title", new Vector2(760f, 110f), new Vector2(0f, 160f));
        Text(title, TITLE, 76f);

        var gift = UiNode.Centered(panel, "Coin", new Vector2(120f, 120f), new Vector2(-300f, 10f));
        gift.AddComponent<Image>().Sprite = Resources.Load<Sprite>("Atlas/" + BuiltinIcons.Atlas + "/coin");

        var countdown = UiNode.Centered(panel, "Countdown", new Vector2(600f, 100f), new Vector2(70f, 10f));
        // The 0 only fills the label until Show runs; it is not recorded in _shownSeconds, so even
        // a first Show at 0 seconds writes the text again.
        var countdownLabel = Text(countdown, string.Format(COUNTDOWN_FORMAT, 0), 44f);
        countdownLabel.WordWrap = false;

        var bar = UiNode.Centered(panel, "Bar", new Vector2(700f, 56f), new Vector2(0f, -150f));
        bar.AddComponent<Image>().Color = new Vector4(Border.X, Border.Y, Border.Z, 0.35f);
        var fill = UiNode.Stretch(bar, "Fill", 6f).AddComponent<Image>();
        fill.Color = Gold;
        fill.FillMethod = ImageFillMethod.Horizontal;

        var overlay = root.AddComponent<RewardedBreakOverlay>();
        overlay._fill = fill;
        overlay._countdown = countdownLabel;
        // Deactivated last, once the component is attached and its fields are set, so the overlay
        // stays hidden until Show.
        root.SetActive(false);
        return overlay;
    }

    private static Label Text(SceneObject obj, string text, float size)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = TextDark;
        label.Alignment = TextAlignment.MiddleCenter;
        return label;
    }

    /// <summary>
    /// The same rounded rectangle is drawn twice, a solid cream one and then a border outline over
    /// it. At 430 by 260 the drawing is half the 860 by 520 panel, so the corners keep their shape
    /// when stretched; change both sizes together.
    /// </summary>
    private static Sprite PanelSprite() => new("rewarded_break_panel", new IconDrawing(430, 260,
        new IconRoundedRect(new Vector2(2, 2), new Vector2(428, 258), 28, IconPaint.Solid(Cream)),
        new IconRoundedRect(new Vector2(2, 2), new Vector2(428, 258), 28, IconPaint.Solid(Border)) { OutlineWidth = 6 }));
}
