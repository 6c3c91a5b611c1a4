namespace Mudworks;

/// <summary>Typed access to a window, created (closed) on first use.</summary>
public abstract class BaseWindowWrapper<T> : BaseWindow where T : BaseWindow
{
    private static T? instance_;

    static BaseWindowWrapper() => GameReset.Register(static () => instance_ = null);

    public static T? Instance => instance_ ??= WindowMgr.Instance.GetWindow(typeof(T).Name) as T;
}
