namespace Mudworks.Engine;

/// <summary>Breaks text into lines: at "\n" always, and between words (or inside a word too long for a line) to fit a width.</summary>
internal static class TextWrapper
{
    public static void Wrap(string text, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraph = (end < 0 ? text[start..] : text[start..end]).TrimEnd('\r');
            WrapParagraph(paragraph, fontSize, bold, maxWidth, measurer, lines);
            if (end < 0)
                return;
            start = end + 1;
        }
    }

    private static void WrapParagraph(string paragraph, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        if (measurer.MeasureWidth(paragraph, fontSize, bold) <= maxWidth)
        {
            lines.Add(paragraph);
            return;
        }
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (measurer.MeasureWidth(candidate, fontSize, bold) <= maxWidth)
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0)
                lines.Add(line);
            line = word;
            while (line.Length > 1 && measurer.MeasureWidth(line, fontSize, bold) > maxWidth)
            {
                var fit = FittingPrefix(line, fontSize, bold, maxWidth, measurer);
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        lines.Add(line);
    }

    // The longest start of the word that fits, at least one character so wrapping always advances.
    private static int FittingPrefix(string word, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer)
    {
        var fit = 1;
        while (fit < word.Length && measurer.MeasureWidth(word[..(fit + 1)], fontSize, bold) <= maxWidth)
            fit++;
        return fit;
    }
}
