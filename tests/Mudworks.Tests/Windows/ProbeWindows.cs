/*
 * Counts the hook calls a window receives and registers such windows as prefabs, so a test can see
 * what the manager ran. WindowScope builds the game scope first, then adds prefabs and icons, then
 * the UI root. A test registers a probe with its settings, opens it through the manager and steps
 * the frames itself.
 */
using Mudworks.Engine;

namespace Mudworks.Tests.Windows;

/// <summary>A window that counts its hooks, for the window manager's tests.</summary>
public abstract class ProbeWindow<T> : BaseWindowWrapper<T> where T : BaseWindow
{
    public int PreOpens;
    public int Opens;
    public int Closes;
    /// <summary>
    /// A balance, not a total: InitMsg adds one and ClearMsg takes it back.
    /// </summary>
    public int Msgs;

    public override void OnPreOpen() => PreOpens++;
    public override void OnOpen() => Opens++;
    public override void InitMsg() => Msgs++;
    public override void ClearMsg() => Msgs--;

    public override void OnClose()
    {
        Closes++;
        base.OnClose();
    }
}

public sealed class ProbeA : ProbeWindow<ProbeA>;

public sealed class ProbeB : ProbeWindow<ProbeB>;

public sealed class ProbeC : ProbeWindow<ProbeC>;

/// <summary>Registers probe windows with chosen settings over a fresh scope with the UI root and the shared parts.</summary>
public sealed class WindowScope : IDisposable
{
    private readonly Support.GameScope _scope = new();

    public WindowScope()
    {
        WindowPrefabs.Register(Runtime.Current.Assets);
        GameIcons.Register(Runtime.Current.Assets);
        UIRootTwoD.Create();
    }

    public CapturingLogSink LogSink => _scope.LogSink;

    /// <summary>
    /// The manager loads a window from this path, so an unregistered type fails to open.
    /// </summary>
    public void Register<T>(Action<WindowInfo> settings) where T : BaseWindow, new() =>
        Runtime.Current.Assets.Register("ui/Win_" + typeof(T).Name, () => WindowKit.TemplateOf(WindowKit.Window<T>(settings)));

    public void Frames(int count, float deltaTime = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            Runtime.Current.Tick(deltaTime);
    }

    public void Dispose() => _scope.Dispose();
}
