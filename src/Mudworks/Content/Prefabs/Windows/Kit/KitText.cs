using Mudworks.Engine;

namespace Mudworks;

/// <summary>Labels in the windows' two styles: dark text on cream, and white bold text with a dark outline.</summary>
public static class KitText
{
    /// <summary>Dark text on a panel; it shrinks to fit its box rather than overflow.</summary>
    public static Label Dark(SceneObject obj, string text, float size, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = Make(obj, text, size, alignment);
        label.Color = UiColors.TextDark;
        label.Bold = bold;
        return label;
    }

    /// <summary>White bold text with a dark outline, for buttons, ribbons and amounts over the scene.</summary>
    public static Label Outlined(SceneObject obj, string text, float size, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Make(obj, text, size, alignment);
        label.Color = UiColors.White;
        label.Bold = true;
        label.OutlineColor = UiColors.Outline;
        label.OutlineWidth = MathF.Max(2f, size * 0.07f);
        return label;
    }

    /// <summary>One line that never wraps, shrinking to its box's width.</summary>
    public static Label SingleLine(Label label)
    {
        label.WordWrap = false;
        return label;
    }

    private static Label Make(SceneObject obj, string text, float size, TextAlignment alignment)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.MinFontSize = MathF.Max(12f, size * 0.45f);
        label.BestFit = true;
        label.Alignment = alignment;
        return label;
    }
}
