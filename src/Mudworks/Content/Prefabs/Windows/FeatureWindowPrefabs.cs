using Mudworks.Engine;

namespace Mudworks;

/// <summary>The templates of the feature windows: floors, research, offers, CEOs, missions, achievements, tips, shop, wheel, rating.</summary>
public static class FeatureWindowPrefabs
{
    public static void Register(AssetLibrary assets)
    {
        Window<UpgradeWindow>(assets, UpgradePrefab.Build);
    }

    private static void Window<T>(AssetLibrary assets, Func<SceneObject> build) where T : BaseWindow =>
        assets.Register(LocalAssetMgr.basic_ui + WindowMgr.WINDOW_PREFIX + typeof(T).Name, build);
}
