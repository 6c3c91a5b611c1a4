namespace Mudworks.Engine;

/// <summary>Text metrics in the units of the font size, so labels wrap and fit the same way in every host.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next one's.</summary>
    float LineHeight(float fontSize);
}
