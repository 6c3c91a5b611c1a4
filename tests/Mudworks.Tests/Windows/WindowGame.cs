using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Windows;

/// <summary>The real game started headless over a developed save, with the feature windows opened and clicked by path.</summary>
public static class WindowGame
{
    /// <summary>Floors 1–3 of the first factory at levels 10, 5 and 1, with 1M gold and 500 diamonds.</summary>
    public static MemoryPreferenceStore DevelopedSave(double gold = 1_000_000, double diamonds = 500)
    {
        var store = new MemoryPreferenceStore();
        SetFloor(store, 1, 1, 10);
        SetFloor(store, 1, 2, 5);
        SetFloor(store, 1, 3, 1);
        store.SetString(CurrencyMgr.GOLD, gold.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        store.SetString(CurrencyMgr.DIAMOND_KEY, diamonds.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        return store;
    }

    /// <summary>Saves a floor's level by its factory and global floor id.</summary>
    public static void SetFloor(IPreferenceStore store, int factory, int floorId, int level, int prestige = 0)
    {
        store.SetInt(FloorInfo.FLOOR_LEVEL + "_" + floorId + "_" + factory, level);
        if (prestige > 0)
            store.SetInt(FloorInfo.FLOOR_PRESTIGE_LEVEL + "_" + floorId + "_" + factory, prestige);
    }

    /// <summary>Every message of a kind sent from now on, with its arguments.</summary>
    public static List<object[]> Record(SendType type)
    {
        var sent = new List<object[]>();
        Send.RegisterMsg(type, objs => sent.Add(objs.ToObjects()));
        return sent;
    }

    public static HeadlessGame Start(IPreferenceStore? store = null, string ads = AdManager.ADS_INSTANT, int seed = 1) =>
        HeadlessGame.Start(store ?? DevelopedSave(), ads: ads, seed: seed);

    /// <summary>The scene path of a child of a window: "UIRoot/{layer}/Win_{name}/{child}".</summary>
    public static string PathOf<T>(string child, WindowType layer = WindowType.Modal) where T : BaseWindow =>
        UIRootTwoD.ROOT_NAME + "/" + layer + "/" + WindowMgr.WINDOW_PREFIX + typeof(T).Name + "/" + child;

    /// <summary>Opens the window and lets its opening animation finish.</summary>
    public static T Open<T>(this HeadlessGame game) where T : BaseWindow
    {
        WindowMgr.Instance.OpenWindow<T>();
        game.Frames(20);
        return (T)WindowMgr.Instance.allList[typeof(T).Name];
    }

    /// <summary>Clicks a child of a window by its path and runs a few frames.</summary>
    public static void Click<T>(this HeadlessGame game, string child, WindowType layer = WindowType.Modal) where T : BaseWindow
    {
        game.Host.Click(PathOf<T>(child, layer));
        game.Frames(3);
    }

    public static bool IsOpen<T>() where T : BaseWindow =>
        WindowMgr.Instance.allList.TryGetValue(typeof(T).Name, out var window) && window.hasOpen;

    /// <summary>Taps an object the tests found by its data (list cells share one name) through the real hit testing.</summary>
    public static void Tap(this HeadlessGame game, SceneObject obj)
    {
        Assert.True(obj.ActiveInHierarchy, obj.Name + " is hidden");
        var point = game.Host.ScreenPointOf(obj);
        game.Host.Tap(point.X, point.Y);
        game.Frames(3);
    }
}
