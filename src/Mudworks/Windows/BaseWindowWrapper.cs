namespace Mudworks;

/// <summary>Typed access to a window, created (closed) on first use.</summary>
public abstract class BaseWindowWrapper<T> : BaseWindow where T : BaseWindow
{
    private static T? instance_;

    static BaseWindowWrapper() => GameReset.Register(static () => instance_ = null);

    /// <summary>The window, created closed when it does not exist yet; null when its template is missing.</summary>
    public static T? Instance => WindowLookup.Find(ref instance_);
}
