/*
 * Registers a builder in the asset library for each feature window, under a key that Window
 * derives from the window's type. Register hands over the build methods themselves without calling
 * them, so no template is built by this code.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The templates of the feature windows: floors, research, offers, CEOs, missions, achievements, tips, shop, wheel, rating.</summary>
public static class FeatureWindowPrefabs
{
    public static void Register(AssetLibrary assets)
    {
        Window<UpgradeWindow>(assets, UpgradePrefab.Build);
        Window<ResetFloorWindow>(assets, ResetFloorPrefab.Build);
        Window<GodUpgradeWindow>(assets, GodUpgradePrefab.Build);
        Window<CEOWindow>(assets, CEOPrefab.Build);
        Window<CEOUpgradeWindow>(assets, CEOUpgradePrefab.Build);
        Window<OfflineWindow>(assets, OfflinePrefab.Build);
        Window<FlyRewardWindow>(assets, FlyRewardPrefab.Build);
        Window<NewWorldWindow>(assets, NewWorldPrefab.Build);
        Window<MissionWindow>(assets, MissionPrefab.Build);
        Window<AchievementWindow>(assets, AchievementPrefab.Build);
        Window<ShopWindow>(assets, ShopPrefab.Build);
        Window<SpinWindow>(assets, SpinPrefab.Build);
        // The three tips share one builder class, with a method for each window.
        Window<TipGiftWindow>(assets, TipPrefabs.Gift);
        Window<TipGuideWindow>(assets, TipPrefabs.Guide);
        Window<TipNewsWindow>(assets, TipPrefabs.News);
        Window<GoldItemWindow>(assets, GoldItemPrefab.Build);
        Window<RateWindow>(assets, RatePrefab.Build);
        Window<NewFloorWindow>(assets, NewFloorPrefab.Build);
    }

    /// <summary>
    /// The key ends in the class name, as in "UpgradeWindow", so renaming a window class also
    /// changes the key its template is found by. The constraint keeps types that are not windows
    /// out.
    /// </summary>
    private static void Window<T>(AssetLibrary assets, Func<SceneObject> build) where T : BaseWindow =>
        assets.Register(LocalAssetMgr.basic_ui + WindowMgr.WINDOW_PREFIX + typeof(T).Name, build);
}
