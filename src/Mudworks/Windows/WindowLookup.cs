namespace Mudworks;

/// <summary>The typed access both window bases share: the cached window, or the manager's (created closed on first use).</summary>
internal static class WindowLookup
{
    public static T? Find<T>(ref T? cached) where T : BaseWindow
    {
        if (cached == null || cached.IsDestroyed)
            cached = WindowMgr.Instance.GetWindow(typeof(T).Name) as T;
        return cached;
    }
}
