namespace Mudworks.Engine;

/// <summary>The headless metric: every Latin glyph a fixed fraction of the size wide, CJK glyphs square.</summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public const float GlyphWidth = 0.55f;
    public const float BoldGlyphWidth = 0.6f;
    public const float LineSpacing = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var latin = bold ? BoldGlyphWidth : GlyphWidth;
        var width = 0f;
        foreach (var c in text)
            width += c >= '\u2E80' ? 1f : latin;
        return width * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
