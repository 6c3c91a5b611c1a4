/*
 * Checks how Label breaks, fits and places its text, and that setting text from characters does
 * not allocate needlessly. The Label helper puts a label of a given size on a new canvas; the
 * tests then set its properties and read lines, font size or positions back with no Step in
 * between, so the layout has to be up to date by the time it is read. The expected numbers follow
 * from the headless glyph metric.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.UI;

public class LabelTests
{
    // The headless metric makes a Latin glyph 0.55 of the font size wide and a line 1.2 of it high.
    [Theory]
    [InlineData("Hello world", 1000f, true, new[] { "Hello world" })]
    [InlineData("Offline\nearnings", 1000f, true, new[] { "Offline", "earnings" })]
    [InlineData("aaaa bbbb cccc", 60f, true, new[] { "aaaa bbbb", "cccc" })]
    [InlineData("abcdefghij", 30f, true, new[] { "abcde", "fghij" })]
    [InlineData("aaaa bbbb cccc", 60f, false, new[] { "aaaa bbbb cccc" })]
    [InlineData("", 60f, true, new[] { "" })]
    [InlineData("aaaa  bb cccc", 60f, true, new[] { "aaaa  bb", "cccc" })]
    [InlineData(" aaaa bbbb", 30f, true, new[] { "aaaa", "bbbb" })]
    [InlineData("ab abcdefghij\r\nx", 30f, true, new[] { "ab", "abcde", "fghij", "x" })]
    public void LinesBreakAtNewlinesAndToFitTheWidth(string text, float width, bool wrap, string[] expected)
    {
        using var host = new HeadlessHost();
        // The same lines whether the text comes as a string or as characters.
        foreach (var fromChars in new[] { false, true })
        {
            var label = Label(width, 100f);
            // At size 10 a glyph is 5.5 wide: 60 holds ten, so "aaaa bbbb" (49.5) fits but a third
            // word (77) does not; 30 holds five, so a longer word is split. Spaces at the start of
            // the text or at a break are dropped, those inside a line are kept, and \r\n is one
            // break.
            label.FontSize = 10f;
            label.WordWrap = wrap;
            if (fromChars)
                label.SetText(text.AsSpan());
            else
                label.Text = text;

            Assert.Equal(expected, Enumerable.Range(0, label.LineCount).Select(label.GetLine));
        }
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFitsTheRectangle()
    {
        using var host = new HeadlessHost();
        var label = Label(100f, 24f);
        label.FontSize = 20f;
        label.BestFit = true;
        label.Text = "aaaa bbbb cccc dddd";

        Assert.Equal(10f, label.RenderedFontSize);
        Assert.Equal(["aaaa bbbb cccc", "dddd"], Enumerable.Range(0, label.LineCount).Select(label.GetLine));
    }

    [Fact]
    public void TextSetFromCharactersMakesAStringOnlyWhenItDiffers()
    {
        using var host = new HeadlessHost();
        var label = Label(1000f, 100f);
        label.SetText("12.5K".AsSpan());
        var shown = label.Text;
        Assert.Equal("12.5K", shown);

        Span<char> same = stackalloc char[] { '1', '2', '.', '5', 'K' };
        // Text was read above, so its string already exists, and the span is on the stack; bytes
        // counted here come from SetText.
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.SetText(same);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(shown, label.Text);

        label.SetText(same[..2]);
        Assert.Equal("12", label.Text);
        Assert.Equal("12", label.GetLine(0));
    }

    [Fact]
    public void ACounterChangingEveryFrameAllocatesNothingOnceItsBufferIsLongEnough()
    {
        using var host = new HeadlessHost();
        var label = Label(60f, 100f);
        label.FontSize = 10f;
        Span<char> digits = stackalloc char[8];
        // Fifteen characters on two lines need more room than the one or two digits set below, so
        // the label's buffer grows before the measurement starts.
        label.SetText("wide words here".AsSpan());
        Assert.Equal(2, label.LineCount);

        var shownRight = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            i.TryFormat(digits, out var written);
            label.SetText(digits[..written]);
            // Gathered in a flag, and compared as characters, so that the measured loop makes no
            // strings and runs no asserts of its own.
            shownRight &= label.LineCount == 1 && label.GetLineChars(0).SequenceEqual(digits[..written]);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(shownRight);
        Assert.Equal("99", label.Text);
    }

    [Fact]
    public void LayoutFollowsTextAndRectangleChanges()
    {
        using var host = new HeadlessHost();
        var label = Label(1000f, 100f);
        label.FontSize = 10f;
        label.Text = "aaaa bbbb";
        Assert.Equal(1, label.LineCount);

        label.RectTransform.SizeDelta = new Vector2(30f, 100f);
        Assert.Equal(2, label.LineCount);

        label.Text = "a";
        Assert.Equal(1, label.LineCount);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, -100f, 50f)]
    [InlineData(TextAlignment.MiddleCenter, -100f + (200f - 27.5f) / 2f, 12f)]
    [InlineData(TextAlignment.LowerRight, 100f - 27.5f, -26f)]
    public void FirstLineIsPlacedByTheAlignment(TextAlignment alignment, float x, float top)
    {
        using var host = new HeadlessHost();
        var label = Label(200f, 100f);
        label.FontSize = 10f;
        label.Alignment = alignment;
        label.Text = "abcde\nab";

        // The rectangle spans -100 to 100 by -50 to 50, and the two lines are 24 high together:
        // centred, the top is at 12; at the bottom, -50 + 24 = -26. x uses the first line's own
        // width, 5 x 5.5 = 27.5.
        Assert.Equal(new Vector2(x, top), label.GetLinePosition(0));
    }

    private static Label Label(float width, float height) =>
        UiBuilder.Element("Text", UiBuilder.ScreenCanvas(), new Vector2(width, height)).SceneObject.AddComponent<Label>();
}
