/*
 * Tests the display text of amounts and times: ACNum, ACNumToRound, GetNumToUnit and GetTimeDesc.
 * Large amounts are divided by 1000 repeatedly, and the number of divisions picks the suffix row
 * in the units table, so the table must be filled before any formatting. The constructor installs
 * five suffixes, and some tests replace them to reach the edges of the lookup.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class NumberFormatTests : IDisposable
{
    private readonly GameScope _scope = new();

    public NumberFormatTests()
    {
        UnitsTable.Use("K", "M", "B", "T", "Q");
        // Cleared after the table is set up, so that the error list holds only what the test
        // itself causes.
        _scope.LogSink.Clear();
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Example: 1234567 is divided twice to 1.234567 and printed as 1.23M, while 123456 becomes
    /// 123.456 and keeps one decimal. 1e15 takes five divisions, as many as there are rows, and so
    /// loses its suffix. Negative amounts never reach the threshold and are printed whole.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(999.6, "1000")] // the threshold is tested before rounding
    [InlineData(-5000, "-5000")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(12340, "12.34K")]
    [InlineData(99999, "100K")] // 100.00 loses its zeros and point
    [InlineData(123000, "123K")] // first decimal digit 0: no decimals
    [InlineData(123456, "123.5K")]
    [InlineData(999999, "1000K")] // one division only
    [InlineData(1000000, "1M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(20500000, "20.5M")]
    [InlineData(1e12, "1T")]
    [InlineData(1e15, "1")] // needs as many divisions as the table has rows: printed reduced, no suffix
    [InlineData(double.PositiveInfinity, "∞")]
    [InlineData(double.NegativeInfinity, "∞")]
    [InlineData(double.NaN, "∞")]
    public void ACNum_abbreviates_amounts(double amount, string expected) =>
        Assert.Equal(expected, ToolMgr.Instance.ACNum(amount, false, 3));

    [Theory]
    [InlineData(1234567, false, "1.23M")]
    [InlineData(12.34, true, "12.3")]
    [InlineData(-1e300, false, null)] // longer than the usual room: written whole all the same
    public void ACNum_written_into_characters_matches_the_string_and_reports_too_little_room(double amount, bool getFloat, string? expected)
    {
        // Null stands for the full digits of -1e300, about 300 characters, computed here instead
        // of being written into the row.
        expected ??= amount.ToString("#0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, AcNumMgr.ACNum(amount, getFloat, 3));
        Span<char> room = stackalloc char[AcNumMgr.TEXT_ROOM];
        var length = AcNumMgr.ACNum(amount, getFloat, 3, room);
        if (expected.Length > room.Length)
        {
            // A text that does not fit is reported as -1 rather than by an exception, so a caller
            // has to test the length before slicing.
            Assert.Equal(-1, length);
            return;
        }
        Assert.Equal(expected, room[..length].ToString());
        // One character less than needed must already fail, which pins the room check to the exact
        // length.
        Assert.Equal(-1, AcNumMgr.ACNum(amount, getFloat, 3, room[..(expected.Length - 1)]));
    }

    [Theory]
    [InlineData(12.34, "12.3")]
    [InlineData(0, "0.0")]
    [InlineData(1500, "1.5K")] // above the threshold getFloat changes nothing
    public void ACNum_with_a_decimal_below_the_threshold(double amount, string expected) =>
        Assert.Equal(expected, ToolMgr.Instance.ACNum(amount, true, 3));

    /// <summary>
    /// 1000 takes one division and gets K. 1000000 takes two, equal to the row count, so M is never
    /// used.
    /// </summary>
    [Theory]
    [InlineData(1000, "1K")]
    [InlineData(1000000, "1")]
    public void A_two_row_units_table_never_shows_its_last_row(double amount, string expected)
    {
        UnitsTable.Use("K", "M");
        Assert.Equal(expected, AcNumMgr.ACNum(amount, false, 3));
    }

    [Fact]
    public void A_gap_in_the_units_table_prints_no_suffix_and_logs_the_lookup()
    {
        // Keys 0, 2 and 5 make three rows, so the two divisions of 1e6 pass the row-count limit,
        // but the lookup of key 1 finds nothing.
        UnitsTable.UseRows(new[] { (0, "K"), (2, "B"), (5, "X") });

        Assert.Equal("1", AcNumMgr.ACNum(1e6, false, 3));
        Assert.Contains("error RefUnits key:1", _scope.LogSink.Errors);
    }

    /// <summary>
    /// 2500 becomes 2.5 and prints 3K; rounding to even would give 2K.
    /// </summary>
    [Theory]
    [InlineData(1500, "2K")] // halves away from zero
    [InlineData(2500, "3K")]
    [InlineData(999, "999")]
    [InlineData(999.5, "1000")]
    [InlineData(1234567, "1M")]
    [InlineData(double.NaN, "∞")]
    public void ACNumToRound_prints_whole_numbers(double amount, string expected) =>
        Assert.Equal(expected, ToolMgr.Instance.ACNumToRound(amount, 3));

    /// <summary>
    /// 1e6 is divided once to exactly 1000, which is not more than a thousand, so it stays at K.
    /// 1.5e6 gives 1500, is divided again and reaches M.
    /// </summary>
    [Theory]
    [InlineData(1000, "")] // strictly more than a thousand is needed
    [InlineData(1001, "K")]
    [InlineData(1e6, "K")]
    [InlineData(1.5e6, "M")]
    [InlineData(double.PositiveInfinity, "∞")]
    public void GetNumToUnit_gives_the_suffix_alone(double amount, string expected) =>
        Assert.Equal(expected, ToolMgr.Instance.GetNumToUnit(amount));

    /// <summary>
    /// Fractions of a second are cut off, not rounded: 125.7 counts as 125 seconds, 2 minutes and
    /// 5. The flag containZero only decides whether zero shows as dashes or as 00:00.
    /// </summary>
    [Theory]
    [InlineData(0, false, "--:--")]
    [InlineData(0, true, "00:00")]
    [InlineData(125.7f, false, "02:05")]
    [InlineData(59.99f, false, "00:59")]
    [InlineData(599, false, "09:59")]
    [InlineData(600, false, "10:00")]
    [InlineData(3725, false, "62:05")] // minutes are not capped
    public void GetTimeDesc_prints_minutes_and_seconds(float seconds, bool containZero, string expected) =>
        Assert.Equal(expected, ToolMgr.Instance.GetTimeDesc(seconds, containZero));
}
