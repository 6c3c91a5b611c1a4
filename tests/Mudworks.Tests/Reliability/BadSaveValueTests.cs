using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Reliability;

public sealed class BadSaveValueTests
{
    private static readonly Lazy<Dictionary<string, string>> GameKeys = new(ReadAtStartup);

    public static TheoryData<string> Kinds => ["wrong type", "NaN", "+inf", "-inf", "negative", "huge", "empty", "unicode"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKeyOfTheGameHoldingABadValueStartsAndPlays(string kind)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, type) in GameKeys.Value)
            Write(store, key, type, kind);

        using var game = HeadlessGame.Start(store);
        game.RunSeconds(31);
        game.Quit();
        game.Restart();
        game.RunSeconds(1);

        Assert.True(double.IsFinite(CurrencyMgr.Instance.Gold), "gold " + CurrencyMgr.Instance.Gold);
        Assert.True(double.IsFinite(CurrencyMgr.Instance.Diamond), "diamonds " + CurrencyMgr.Instance.Diamond);
    }

    private static void Write(IPreferenceStore store, string key, string type, string kind)
    {
        switch (kind, type)
        {
            case ("wrong type", "string"): store.SetInt(key, 7); break;
            case ("wrong type", _): store.SetString(key, "7"); break;
            case ("NaN", "string"): store.SetString(key, "NaN"); break;
            case ("NaN", _): store.SetFloat(key, float.NaN); break;
            case ("+inf", "string"): store.SetString(key, "Infinity"); break;
            case ("+inf", _): store.SetFloat(key, float.PositiveInfinity); break;
            case ("-inf", "string"): store.SetString(key, "-1e400"); break;
            case ("-inf", _): store.SetFloat(key, float.NegativeInfinity); break;
            case ("negative", "string"): store.SetString(key, "-5"); break;
            case ("negative", "int"): store.SetInt(key, int.MinValue); break;
            case ("negative", _): store.SetFloat(key, -5); break;
            case ("huge", "string"): store.SetString(key, "9" + new string('9', 400)); break;
            case ("huge", "int"): store.SetInt(key, int.MaxValue); break;
            case ("huge", _): store.SetFloat(key, float.MaxValue); break;
            case ("empty", _): store.SetString(key, ""); break;
            case ("unicode", _): store.SetString(key, "金币\u0663\u200d🪙"); break;
        }
    }

    private static Dictionary<string, string> ReadAtStartup()
    {
        var store = new ReadKeys();
        using (var game = HeadlessGame.Start(store))
        {
            game.RunSeconds(31);
            game.Quit();
        }
        return store.Types;
    }
}
