/*
 * Tests how LocalSave turns game values into entries of the key-value store and back. Bools are
 * kept as the ints 1 and 0, while amounts and time stamps are kept as text. Tests either write
 * through LocalSave and inspect _scope.Store, or plant a raw value there and read it through
 * LocalSave. Absent keys give the default silently; corrupt or mistyped values give it with one
 * logged error.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class LocalSaveTests : IDisposable
{
    private readonly GameScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)] // only 1 reads as true
    [InlineData(-1, false)]
    public void Bools_read_true_only_for_one(int stored, bool expected)
    {
        _scope.Store.SetInt("flag", stored);
        // The default passed is true, so a false result for 0, 2 or -1 comes from the stored value
        // and not from the fallback.
        Assert.Equal(expected, LocalSave.GetBool("flag", true));
    }

    [Fact]
    public void Bools_are_written_as_one_and_zero_and_default_when_absent()
    {
        LocalSave.SetBool("on", true);
        LocalSave.SetBool("off", false);

        Assert.Equal(1, _scope.Store.GetInt("on"));
        Assert.Equal(0, _scope.Store.GetInt("off"));
        Assert.True(LocalSave.GetBool("absent", true));
        Assert.False(LocalSave.GetBool("absent", false));
    }

    [Fact]
    public void Enumeration_values_are_keys_by_member_name()
    {
        LocalSave.SetInt(GameState.Loading, 3);

        // The member's name is the key, so renaming an enum member would orphan the values already
        // saved under it.
        Assert.Equal(3, _scope.Store.GetInt("Loading"));
        Assert.Equal(3, LocalSave.GetInt(GameState.Loading, 0));
        Assert.Equal(9, LocalSave.GetInt(GameState.Main, 9));
    }

    /// <summary>
    /// Saving drops the fraction: 1234.6 becomes 1235, and what is read back later is the rounded
    /// amount.
    /// </summary>
    [Theory]
    [InlineData(1234.6, "1235")]
    [InlineData(2.5, "3")] // the text rounds halves away from zero...
    [InlineData(3.5, "4")]
    [InlineData(-2.5, "-3")]
    [InlineData(1e20, "100000000000000000000")] // no exponent, no grouping
    [InlineData(0.4, "0")]
    public void Amounts_are_saved_as_whole_number_text(double amount, string expected)
    {
        LocalSave.SetDouble("amount", amount);
        Assert.Equal(expected, _scope.Store.GetString("amount"));
    }

    [Theory]
    [InlineData(2.5, 2.0, "3")] // ...while a balance rounds halves to the even neighbour
    [InlineData(3.5, 4.0, "4")]
    [InlineData(0.5, 0.0, "1")]
    public void Balance_rounding_and_save_text_differ_on_halves(double amount, double balance, string saved)
    {
        LocalSave.SetDouble("amount", amount);
        // Math.Round defaults to the even neighbour, so 2.5 gives a balance of 2 while its saved
        // text is 3. A balance must be rounded before saving if the two are to agree.
        Assert.Equal(balance, Math.Round(amount));
        Assert.Equal(saved, _scope.Store.GetString("amount"));
    }

    [Theory]
    [InlineData("1235", 1235.0)]
    [InlineData("12.5", 12.5)]
    [InlineData("1e3", 1000.0)]
    [InlineData("-7", -7.0)]
    public void Saved_amounts_read_back(string text, double expected)
    {
        _scope.Store.SetString("amount", text);
        Assert.Equal(expected, LocalSave.GetDouble("amount"));
        Assert.Empty(_scope.LogSink.Errors);
    }

    /// <summary>
    /// The text has to keep enough digits to parse back to exactly the same double; a maximum
    /// rounded upwards in its text would read back as infinity.
    /// </summary>
    [Theory]
    [InlineData(double.MaxValue)]
    [InlineData(-double.MaxValue)]
    public void The_largest_balance_survives_a_save_and_reload(double amount)
    {
        LocalSave.SetDouble("amount", amount);
        Assert.Equal(amount, LocalSave.GetDouble("amount"));
    }

    [Fact]
    public void An_absent_amount_reads_as_zero_without_error()
    {
        Assert.Equal(0.0, LocalSave.GetDouble("nothing"));
        Assert.Empty(_scope.LogSink.Errors);
    }

    /// <summary>
    /// The empty string counts as corrupt, unlike an absent key, which reads as zero without an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("Infinity")] // a non-finite save reads as the default
    [InlineData("NaN")]
    [InlineData("∞")]
    public void A_corrupt_amount_reads_as_zero_with_an_error(string text)
    {
        _scope.Store.SetString("amount", text);
        Assert.Equal(0.0, LocalSave.GetDouble("amount"));
        var line = Assert.Single(_scope.LogSink.Errors);
        Assert.Contains("amount", line);
        Assert.Contains("number", line);
    }

    // A value the store holds as another type reads as the default, said with its key and the type expected.
    [Theory]
    [InlineData("text", "whole number")]
    [InlineData("int", "text")]
    [InlineData("float", "whole number")]
    [InlineData("same", null)]
    public void A_value_of_another_type_reads_as_the_default_with_its_key(string saved, string? expected)
    {
        if (saved == "text")
            _scope.Store.SetString("FLOOR_LEVEL_1_1", "abc");
        else if (saved == "float")
            _scope.Store.SetFloat("FLOOR_LEVEL_1_1", 3f);
        else if (saved == "same")
            _scope.Store.SetInt("FLOOR_LEVEL_1_1", 0);
        // Written in each case but read only in the int case, where GetDouble expects text and
        // finds the int 5.
        _scope.Store.SetInt("Gold", 5);

        // GetDouble makes the whole expression a double, so the int from the other branch is
        // widened and one comparison serves both.
        var read = saved == "int" ? LocalSave.GetDouble("Gold") : LocalSave.GetInt("FLOOR_LEVEL_1_1", 0);

        Assert.Equal(0, read);
        if (expected == null)
        {
            // The same case stores an int equal to the default, so only the empty error list shows
            // that it was read properly.
            Assert.Empty(_scope.LogSink.Errors);
            return;
        }
        var line = Assert.Single(_scope.LogSink.Errors);
        Assert.Contains(saved == "int" ? "Gold" : "FLOOR_LEVEL_1_1", line);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void The_tolerant_parse_logs_the_text_and_the_failure()
    {
        // Starts at 5 so that the zero below proves a failed parse overwrites the caller's value.
        var value = 5.0;
        Assert.False(Util.TryDoubleParse("abc", ref value));
        Assert.Equal(0.0, value);
        Assert.StartsWith("abc Error:", Assert.Single(_scope.LogSink.Errors));
    }

    [Theory]
    [InlineData("1700000000", 1700000000L)]
    [InlineData("-5", -5L)]
    [InlineData("12.5", 0L)]
    [InlineData("abc", 0L)]
    [InlineData("", 0L)]
    [InlineData("99999999999999999999", 0L)]
    public void Time_stamps_read_strictly_and_a_corrupt_one_as_zero(string text, long expected)
    {
        _scope.Store.SetString("stamp", text);
        Assert.Equal(expected, LocalSave.GetLong("stamp"));
        // Zero doubles as the mark of a failed read here, so a valid row with the text 0 can't be
        // added without changing this check. The failing rows are a fraction, letters, an empty
        // text and a number too large for a long.
        Assert.Equal(expected == 0, _scope.LogSink.Errors.Any());
    }

    [Fact]
    public void Time_stamps_are_saved_as_decimal_text()
    {
        LocalSave.SetLong("stamp", 1700000000123L);
        Assert.Equal("1700000000123", _scope.Store.GetString("stamp"));
        Assert.Equal(0L, LocalSave.GetLong("absent"));
    }

    [Fact]
    public void Floor_and_factory_keys_follow_their_patterns()
    {
        Assert.Equal("FLOOR_LEVEL_5_2", FloorInfo.SaveKey(FloorInfo.FLOOR_LEVEL, 5, 2));
        // Swapping the two numbers must give another key, or two floors would share one saved
        // level.
        Assert.NotEqual(FloorInfo.SaveKey(FloorInfo.FLOOR_LEVEL, 5, 2), FloorInfo.SaveKey(FloorInfo.FLOOR_LEVEL, 2, 5));
        // The number follows KEY directly, without the underscore that floor keys have.
        Assert.Equal("Factory_FACTORY_COIN_KEY3", FactoryInfo.CoinKey(3));
    }
}
