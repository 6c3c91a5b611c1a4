using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The game's view of the preference store: bools as 1/0, amounts as "0"-formatted text, time stamps as decimal text,
/// enumeration values as keys by member name. The writes of a batch, and every write once the store has refused
/// one (a full disk, say), are held in memory and read back from there until they reach the save.
/// </summary>
public static class LocalSave
{
    private static readonly CultureInfo SaveCulture = CultureInfo.GetCultureInfo("en-US");

    private static readonly HeldWrites Held = new(static () => Store);

    static LocalSave() => GameReset.Register(Held.Clear);

    private static IPreferenceStore Store => Runtime.Current.Preferences;

    /// <summary>
    /// The store refused a write and progress is held in memory only, until <see cref="RetryRefused"/> gets it in.
    /// <see cref="SendType.SaveRefusedChange"/> is sent whenever it changes.
    /// </summary>
    public static bool SaveRefused => Held.Refused;

    public static int GetInt(string key, int defaultValue)
    {
        if (Held.TryGet(key, out var held))
            return held is int i ? i : defaultValue;
        var value = Store.GetInt(key, defaultValue);
        if (value == defaultValue && Store.HasKey(key) && Store.GetInt(key, ~defaultValue) != defaultValue)
            ReportOtherType(key, "a whole number", value.ToString(SaveCulture));
        return value;
    }

    public static int GetInt(object obj, int defaultValue) => GetInt(KeyOf(obj), defaultValue);

    public static void SetInt(string key, int value) => Write(key, value, static (store, k, v) => store.SetInt(k, v));

    public static void SetInt(object obj, int value) => SetInt(KeyOf(obj), value);

    public static float GetFloat(string key, float defaultValue)
    {
        if (Held.TryGet(key, out var held))
            return held is float f ? f : defaultValue;
        var value = Store.GetFloat(key, defaultValue);
        if (value == defaultValue && Store.HasKey(key) && Store.GetFloat(key, defaultValue == 0f ? 1f : 0f) != defaultValue)
            ReportOtherType(key, "a number", value.ToString(SaveCulture));
        return value;
    }

    public static void SetFloat(string key, float value) => Write(key, value, static (store, k, v) => store.SetFloat(k, v));

    public static string GetString(string key, string defaultValue)
    {
        if (Held.TryGet(key, out var held))
            return held as string ?? defaultValue;
        var value = Store.GetString(key, defaultValue);
        if (value == defaultValue && Store.HasKey(key) && Store.GetString(key, defaultValue + "?") != defaultValue)
            ReportOtherType(key, "text", "\"" + value + "\"");
        return value;
    }

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, value, static (store, k, v) => store.SetString(k, v));
    }

    public static bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool HasKey(string key) => Held.TryGet(key, out _) || Store.HasKey(key);

    public static void DeleteAll()
    {
        Held.Clear();
        Store.DeleteAll();
    }

    /// <summary>The writes until the batch is committed reach the save together or not at all.</summary>
    public static PreferenceBatch BeginBatch() => Held.BeginBatch();

    /// <summary>Writes the refused values again, in one commit; every save calls it, so each autosave retries.</summary>
    public static void RetryRefused() => Held.Retry();

    /// <summary>Whole-number text; the "0" format rounds halves away from zero.</summary>
    public static void SetDouble(string key, double value) => SetString(key, value.ToString("0", SaveCulture));

    /// <summary>The saved amount, or 0 (with an error line naming the key) for text that is not a finite number.</summary>
    public static double GetDouble(string key)
    {
        var text = GetString(key, "0");
        if (Util.TryParseAmount(text, out var value) && double.IsFinite(value))
            return value;
        // A balance clamped to double.MaxValue is written with 15 digits, which round up past it on reading.
        if (double.IsInfinity(value) && IsDigitText(text))
            return value > 0 ? double.MaxValue : -double.MaxValue;
        Log.Error("Saved value of " + key + " is not a finite number: \"" + text + "\", read as 0");
        return 0;
    }

    public static void SetLong(string key, long value) => SetString(key, value.ToString(SaveCulture));

    /// <summary>The saved time stamp or duration, or 0 (with an error line) for text that is not a decimal integer.</summary>
    public static long GetLong(string key)
    {
        var text = GetString(key, "0");
        if (long.TryParse(text, NumberStyles.Integer, SaveCulture, out var value))
            return value;
        Log.Error("Saved value of " + key + " is not an integer: \"" + text + "\", read as 0");
        return 0;
    }

    private static void Write<T>(string key, T value, Action<IPreferenceStore, string, T> write) where T : notnull
    {
        if (Held.Active)
        {
            Held.Hold(key, value);
            return;
        }
        try
        {
            write(Store, key, value);
        }
        catch (Exception e) when (HeldWrites.IsRefusal(e))
        {
            Held.Refuse(key, value, e);
        }
    }

    // A value of another type reads as the default; only then is the key read again with another default, to tell
    // a saved default from a value the store holds as another type (edited by hand, or by an older build).
    private static void ReportOtherType(string key, string expected, string readAs) =>
        Log.Error("Saved value of " + key + " is not " + expected + ", read as " + readAs);

    private static bool IsDigitText(string text)
    {
        var digits = text.AsSpan().TrimStart('-');
        if (digits.Length == 0)
            return false;
        foreach (var c in digits)
        {
            if (!char.IsAsciiDigit(c))
                return false;
        }
        return true;
    }

    private static string KeyOf(object obj) => obj.ToString() ?? string.Empty;
}
