/*
 * Follows a toast window through the window manager, from ShowTip loading its template to a state
 * change closing it. The first test registers no template, so opening fails with logged errors and
 * no instance. The second registers one that counts its builds.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class WindowShellTests : IDisposable
{
    private readonly GameScope _scope = new();

    public WindowShellTests()
    {
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_toast_without_its_template_logs_the_missing_window()
    {
        MsgTipWindow.ShowTip("Not much cash");
        MsgTipWindow.ShowTip("Need {0} diamonds", 5);

        Assert.Null(MsgTipWindow.Instance);
        Assert.Contains("Failed UIPrb_Local from ui/Win_MsgTipWindow", _scope.LogSink.Errors);
        Assert.Contains("open window fail window is null MsgTipWindow", _scope.LogSink.Errors);
    }

    [Fact]
    public void A_window_is_created_once_from_its_template_and_a_state_change_closes_it()
    {
        var builds = 0;
        Runtime.Current.Assets.Register("ui/Win_MsgTipWindow", () =>
        {
            builds++;
            var template = SceneObject.CreateTemplate("MsgTip");
            template.AddComponent<MsgTipWindow>();
            return template;
        });

        MsgTipWindow.ShowTip("Not much cash");
        var toast = MsgTipWindow.Instance!;
        // The name comes from the asset, not from the template's own "MsgTip".
        Assert.Equal("Win_MsgTipWindow", toast.SceneObject.Name);
        Assert.Equal("Not much cash", toast.title);
        Assert.True(toast.hasOpen);
        Assert.True(toast.SceneObject.ActiveSelf);

        MsgTipWindow.ShowTip("Please wait, AD not ready");
        // A second tip while the window is open reuses it and does not list it twice.
        Assert.Equal(new[] { "MsgTipWindow" }, WindowMgr.Instance.openList);

        GameStateMgr.Instance.SwitchState(GameState.None);

        // Closing hides the window's object but keeps it, so the reference is still usable here.
        Assert.False(toast.hasOpen);
        Assert.False(toast.SceneObject.ActiveSelf);
        Assert.Empty(WindowMgr.Instance.openList);
        Assert.Equal(1, builds);
    }
}
