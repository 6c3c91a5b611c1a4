/*
 * Fills the asset library with build methods, keyed by path. Register passes the methods
 * themselves and calls none of them, so it builds no window on its own. Window&lt;T&gt; derives a
 * window's key from its class name, and the close and mask templates are built in this class on
 * top of StretchRoot. The remaining feature windows are added by the last call.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The windows' templates, registered as "ui/Win_{name}", and their shared parts under "ui/Prefab/".</summary>
public static class WindowPrefabs
{
    public static void Register(AssetLibrary assets)
    {
        assets.Register(LocalAssetMgr.basic_ui + "Prefab/" + BaseWindow.EMPTY_CLOSE_TEMPLATE, WindowClose);
        assets.Register(LocalAssetMgr.basic_ui + "Prefab/" + WindowMgr.MASK_TEMPLATE, WindowMask);
        // This path has no basic_ui prefix, unlike the other keys registered here.
        assets.Register("Prefab/" + TopDataWindow.FLY_POOL_PATH + "/" + TopDataWindow.FLY_TEMPLATE, FxFlyPrefab.Build);
        Window<MsgTipWindow>(assets, MsgTipPrefab.Build);
        Window<MainWindow>(assets, MainWindowPrefab.Build);
        Window<TopDataWindow>(assets, TopDataPrefab.Build);
        Window<LoadingWindow>(assets, LoadingPrefab.Build);
        Window<SettingWindow>(assets, SettingPrefab.Build);
        Window<GameOverWindow>(assets, SimplePrefabs.GameOver);
        Window<BattleWindow>(assets, SimplePrefabs.Battle);
        Window<PauseWindow>(assets, SimplePrefabs.Pause);
        Window<SignWindow>(assets, SimplePrefabs.Sign);
        FeatureWindowPrefabs.Register(assets);
    }

    /// <summary>
    /// The key follows the class name, as in "ui/Win_PauseWindow", so renaming a window class
    /// changes its path. The compiler does not check that the build method makes a T, so the pair
    /// must be matched by hand.
    /// </summary>
    private static void Window<T>(AssetLibrary assets, Func<SceneObject> build) where T : BaseWindow =>
        assets.Register(LocalAssetMgr.basic_ui + WindowMgr.WINDOW_PREFIX + typeof(T).Name, build);

    /// <summary>A full-screen invisible button: a tap around a window's content closes it.</summary>
    private static SceneObject WindowClose()
    {
        var template = SceneObject.CreateTemplate(BaseWindow.EMPTY_CLOSE_TEMPLATE);
        StretchRoot(template);
        template.AddComponent<Image>().Color = UiColors.Clear;
        // No click handler is attached here; whoever creates the button from this template has to
        // add one.
        template.AddComponent<Button>();
        return template;
    }

    /// <summary>The dimming behind a modal window; it also keeps taps from reaching what lies behind.</summary>
    private static SceneObject WindowMask()
    {
        var template = SceneObject.CreateTemplate(WindowMgr.MASK_TEMPLATE);
        StretchRoot(template);
        template.AddComponent<Image>().Color = UiColors.Dim;
        return template;
    }

    private static void StretchRoot(SceneObject template)
    {
        // Anchors at opposite corners tie the rectangle to its parent, and SizeDelta is the size
        // added to that, so zero makes it exactly as large as the parent at any resolution.
        var rect = template.AddComponent<RectTransform>();
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
    }
}
