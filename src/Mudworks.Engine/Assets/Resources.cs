namespace Mudworks.Engine;

/// <summary>Loads assets by resource path from the current runtime's library.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Runtime.Current.Assets.Load<T>(path);

    public static void UnloadUnusedAssets() => Runtime.Current.Assets.UnloadUnused();
}
