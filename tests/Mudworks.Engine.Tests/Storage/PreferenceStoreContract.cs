/*
 * Defines the behaviour that preference stores share, as tests a concrete subclass inherits by
 * supplying CreateStore. The tests work on the lazily created Store, writing through Set and
 * checking through AssertHolds, which queries the key with all three typed getters. Those two
 * helpers are static and internal so that other storage tests can apply the same check to stores
 * they open themselves. The batch tests fix the transaction rules: writes are visible at once but
 * last only if the outermost batch commits and no inner one was abandoned.
 */
namespace Mudworks.Engine.Tests.Storage;

/// <summary>The cases every preference store must pass alike; each store runs them through a subclass.</summary>
public abstract class PreferenceStoreContract : IDisposable
{
    /// <summary>
    /// Defaults passed to the getters. They must differ from any value the tests store, or a getter
    /// that wrongly returned the stored value could not be told from one that fell back.
    /// </summary>
    private const int NoInt = -7;
    private const float NoFloat = -7.5f;
    private const string NoString = "absent";

    private IPreferenceStore? _store;

    /// <summary>
    /// Created on first use, so a subclass test that opens its own store never opens this one as
    /// well, and Dispose then has nothing to close.
    /// </summary>
    protected IPreferenceStore Store => _store ??= CreateStore();

    protected abstract IPreferenceStore CreateStore();

    public virtual void Dispose() => _store?.Dispose();

    /// <summary>
    /// Values are boxed as object because their runtime type decides which setter is used; 0 and
    /// "0" are therefore different cases.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "Gold", 0 },
        { "Gold", int.MinValue },
        { "Gold", int.MaxValue },
        { "金币", 42 },
        { "ключ", -1 },
        { "🪙 coins", 7 },
        { "", 3 },
        { "it's'; DROP TABLE prefs; --", 5 },
        { "f", 0.1f },
        { "f", 1.0000001f },
        { "f", float.Epsilon },
        { "f", float.MaxValue },
        { "f", -float.MaxValue },
        { "f", -0f },
        { "f", float.PositiveInfinity },
        { "f", float.NegativeInfinity },
        { "f", float.NaN },
        { "s", "" },
        { "s", "0" },
        { "s", "12345678901234567890123456789" },
        { "s", "金币 ✓ 🪙 ключ" },
        { "s", "line\nbreak\ttab\0nul" },
        { "s", new string('x', 100_000) + "末" },
    };

    /// <summary>
    /// Pairs such as 1 and 1f, or "1" and 1, look alike as numbers or text, so they fail if the old
    /// type outlives the overwrite.
    /// </summary>
    public static TheoryData<object, object> Overwrites => new()
    {
        { 1, 2 },
        { 1, "one" },
        { "one", 1.5f },
        { 1.5f, 1 },
        { 1, 1f },
        { "1", 1 },
    };

    [Theory]
    [MemberData(nameof(Values), MemberType = typeof(PreferenceStoreContract))]
    public void ValueReadsBackThroughItsOwnTypeOnly(string key, object value)
    {
        Set(Store, key, value);

        AssertHolds(Store, key, value);
    }

    [Theory]
    [MemberData(nameof(Overwrites), MemberType = typeof(PreferenceStoreContract))]
    public void OverwriteReplacesValueAndType(object first, object second)
    {
        Set(Store, "k", first);
        Set(Store, "k", second);

        AssertHolds(Store, "k", second);
    }

    [Fact]
    public void AbsentKeyYieldsTheDefault()
    {
        Assert.False(Store.HasKey("Gold"));
        Assert.Equal(NoInt, Store.GetInt("Gold", NoInt));
        Assert.Equal(NoFloat, Store.GetFloat("Gold", NoFloat));
        Assert.Equal(NoString, Store.GetString("Gold", NoString));
        Assert.Equal(0, Store.GetInt("Gold"));
        Assert.Equal(0f, Store.GetFloat("Gold"));
        Assert.Equal("", Store.GetString("Gold"));
    }

    [Fact]
    public void KeysDifferingInCaseOrNormalisationAreDistinct()
    {
        // The last two keys both display as an accented word, one with a precomposed letter and
        // one with a combining accent. They stay apart only if keys are compared code by code,
        // without normalisation.
        string[] keys = { "Gold", "gold", "GOLD", "caf\u00e9", "cafe\u0301" };
        for (var i = 0; i < keys.Length; i++)
            Store.SetInt(keys[i], i);

        for (var i = 0; i < keys.Length; i++)
            Assert.Equal(i, Store.GetInt(keys[i], NoInt));
        Assert.False(Store.HasKey("gOLD"));
    }

    [Fact]
    public void DeleteKeyRemovesOnlyThatKey()
    {
        Store.SetInt("Gold", 1);
        Store.SetString("gold", "2");

        Store.DeleteKey("Gold");
        // Deleting a key that does not exist is a no-op, not an error.
        Store.DeleteKey("never written");

        Assert.False(Store.HasKey("Gold"));
        Assert.Equal(NoInt, Store.GetInt("Gold", NoInt));
        Assert.Equal("2", Store.GetString("gold"));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreWhichStaysUsable()
    {
        Store.SetInt("Gold", 1);
        Store.SetFloat("speed", 2f);
        Store.SetString("Diamond", "3");

        Store.DeleteAll();

        Assert.False(Store.HasKey("Gold"));
        Assert.False(Store.HasKey("speed"));
        Assert.False(Store.HasKey("Diamond"));
        Store.SetInt("Gold", 4);
        Assert.Equal(4, Store.GetInt("Gold"));
    }

    [Fact]
    public void NullKeyOrStringIsRefused()
    {
        Assert.Throws<ArgumentNullException>(() => Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => Store.SetString("k", null!));
        Assert.Throws<ArgumentNullException>(() => Store.GetString(null!));
        Assert.Throws<ArgumentNullException>(() => Store.HasKey(null!));
        Assert.Throws<ArgumentNullException>(() => Store.DeleteKey(null!));
        // The refused null string must not have left an entry behind.
        Assert.False(Store.HasKey("k"));
    }

    [Fact]
    public void ABatchCommitsItsWritesTogetherAndReadsSeeThemAtOnce()
    {
        Store.SetInt("Gold", 1);

        using (var batch = Store.BeginBatch())
        {
            Store.SetInt("Gold", 2);
            Store.SetString("Coin", "0");
            Assert.Equal(2, Store.GetInt("Gold"));
            batch.Commit();
        }

        Assert.Equal((2, "0"), (Store.GetInt("Gold"), Store.GetString("Coin")));
    }

    // A batch left without its commit (a write threw, or the process died) leaves the store as it was.
    [Fact]
    public void AnAbandonedBatchLeavesNoneOfItsWrites()
    {
        Store.SetInt("Gold", 1);
        Store.SetString("Coin", "500");
        Store.SetFloat("speed", 2f);

        // Disposal without Commit rolls back. The writes cover an overwrite, a change of type, a
        // new key and a deletion, since each needs a different kind of undo.
        using (Store.BeginBatch())
        {
            Store.SetInt("Gold", 501);
            Store.SetInt("Coin", 0);
            Store.SetString("new", "x");
            Store.DeleteKey("speed");
        }

        AssertHolds(Store, "Gold", 1);
        AssertHolds(Store, "Coin", "500");
        AssertHolds(Store, "speed", 2f);
        Assert.False(Store.HasKey("new"));
    }

    [Fact]
    public void ABatchInsideAnotherJoinsIt()
    {
        Store.SetInt("Gold", 1);

        using (Store.BeginBatch())
        {
            using (var inner = Store.BeginBatch())
            {
                Store.SetInt("Gold", 2);
                // Committing the inner batch only hands its writes to the outer one; as that is
                // never committed, both the write of 2 and the DeleteAll are undone.
                inner.Commit();
            }
            Store.DeleteAll();
        }
        AssertHolds(Store, "Gold", 1);

        using (var outer = Store.BeginBatch())
        {
            // The inner batch ends without a commit, which spoils the whole: the outer Commit
            // below runs, yet Gold stays 1.
            using (Store.BeginBatch())
                Store.SetInt("Gold", 3);
            outer.Commit();
        }
        AssertHolds(Store, "Gold", 1);
    }

    internal static void Set(IPreferenceStore store, string key, object value)
    {
        // The boxed type picks the setter, with no conversion, so a long or double ends in the
        // exception.
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
            default: throw new ArgumentException($"not a stored kind: {value}", nameof(value));
        }
    }

    /// <summary>The key holds exactly this value: its own getter returns it, the other two their defaults.</summary>
    internal static void AssertHolds(IPreferenceStore store, string key, object value)
    {
        Assert.True(store.HasKey(key));
        // For a stored 1.5f the expected results are -7 from GetInt, 1.5 from GetFloat and
        // "absent" from GetString.
        Assert.Equal(value is int i ? i : NoInt, store.GetInt(key, NoInt));
        AssertSameFloat(value is float f ? f : NoFloat, store.GetFloat(key, NoFloat));
        Assert.Equal(value as string ?? NoString, store.GetString(key, NoString));
    }

    // Bit for bit, so -0 and 0 differ; any NaN matches any NaN.
    private static void AssertSameFloat(float expected, float actual)
    {
        // NaN has many bit patterns, so a store may return another one than it was given.
        if (float.IsNaN(expected))
            Assert.True(float.IsNaN(actual), $"expected NaN, got {actual}");
        else
            Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(actual));
    }
}
