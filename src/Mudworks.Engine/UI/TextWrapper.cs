namespace Mudworks.Engine;

/// <summary>
/// Breaks text into lines: at "\n" always, and between words (or inside a word too long for a line) to fit a width.
/// Lines are ranges of the text, so laying out a changed counter builds no strings.
/// </summary>
internal static class TextWrapper
{
    public static void Wrap(ReadOnlySpan<char> text, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var newline = text[start..].IndexOf('\n');
            var end = newline < 0 ? text.Length : start + newline;
            var length = text[start..end].TrimEnd('\r').Length;
            WrapParagraph(text, start, length, fontSize, bold, maxWidth, measurer, lines);
            if (newline < 0)
                return;
            start = end + 1;
        }
    }

    // Words are the runs between single spaces, so a line keeps the spaces between its words as they were written;
    // a line that is still empty starts at the next word.
    private static void WrapParagraph(ReadOnlySpan<char> text, int start, int length, float fontSize, bool bold, float maxWidth,
        ITextMeasurer measurer, List<TextLine> lines)
    {
        var end = start + length;
        if (measurer.MeasureWidth(text[start..end], fontSize, bold) <= maxWidth)
        {
            lines.Add(new TextLine(start, length));
            return;
        }
        var lineStart = start;
        var lineEnd = start;
        var wordStart = start;
        while (wordStart <= end)
        {
            var space = text[wordStart..end].IndexOf(' ');
            var wordEnd = space < 0 ? end : wordStart + space;
            var candidateStart = lineEnd == lineStart ? wordStart : lineStart;
            if (measurer.MeasureWidth(text[candidateStart..wordEnd], fontSize, bold) <= maxWidth)
            {
                lineStart = candidateStart;
                lineEnd = wordEnd;
            }
            else
            {
                if (lineEnd > lineStart)
                    lines.Add(new TextLine(lineStart, lineEnd - lineStart));
                lineStart = wordStart;
                lineEnd = wordEnd;
                while (lineEnd - lineStart > 1 && measurer.MeasureWidth(text[lineStart..lineEnd], fontSize, bold) > maxWidth)
                {
                    var fit = FittingPrefix(text[lineStart..lineEnd], fontSize, bold, maxWidth, measurer);
                    lines.Add(new TextLine(lineStart, fit));
                    lineStart += fit;
                }
            }
            wordStart = wordEnd + 1;
        }
        lines.Add(new TextLine(lineStart, lineEnd - lineStart));
    }

    // The longest start of the word that fits, at least one character so wrapping always advances.
    private static int FittingPrefix(ReadOnlySpan<char> word, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer)
    {
        var fit = 1;
        while (fit < word.Length && measurer.MeasureWidth(word[..(fit + 1)], fontSize, bold) <= maxWidth)
            fit++;
        return fit;
    }
}
