/*
 * Tests the window manager with probe windows that count their hooks: opening, closing, groups,
 * masks, animations and failures. Each test registers the probes with the settings it needs, opens
 * them through the manager, then reads the counters, the sibling order and the open list. Time
 * moves only when a test calls Frames, at 1/60 second a frame, so states in the middle of an
 * animation can be checked exactly.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Tests.Windows;

public sealed class WindowMgrTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own scope and disposes it
    /// at the end.
    /// </summary>
    private readonly WindowScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static WindowMgr Mgr => WindowMgr.Instance;

    [Fact]
    public void Opening_an_open_window_changes_nothing_not_even_its_place_in_front()
    {
        _scope.Register<ProbeA>(_ => { });
        _scope.Register<ProbeB>(_ => { });
        Mgr.OpenWindow<ProbeA>();
        Mgr.OpenWindow<ProbeB>();
        var a = ProbeA.Instance!;

        Mgr.OpenWindow<ProbeA>();

        // One PreOpen and one message set-up in total mean that the second call ran no hooks.
        Assert.Equal(1, a.PreOpens);
        Assert.Equal(1, a.Msgs);
        // Later siblings draw in front, so the lower index shows that A was not raised over B.
        Assert.True(a.Transform.GetSiblingIndex() < ProbeB.Instance!.Transform.GetSiblingIndex());
        Assert.Equal(new[] { "ProbeA", "ProbeB" }, Mgr.openList);
        Assert.Equal("Win_ProbeA", a.SceneObject.Name);
        Assert.Same(UIRootTwoD.Instance!.normalCanvas!.Transform, a.Transform.Parent);
    }

    [Fact]
    public void A_grouped_window_closes_its_rival_with_the_closing_animation_and_group_zero_never_does()
    {
        // A fade of 0.3 seconds takes 18 frames, so the 20 frames run below see it through.
        _scope.Register<ProbeA>(w => { w.group = 2; w.closeAnimType = OpenAnimType.Alpha; w.animTime = 0.3f; });
        _scope.Register<ProbeB>(w => w.group = 2);
        _scope.Register<ProbeC>(_ => { });
        Mgr.OpenWindow<ProbeC>();
        Mgr.OpenWindow<ProbeA>();
        var a = ProbeA.Instance!;

        Mgr.OpenWindow<ProbeB>();

        // Closing has two stages: the open flag and the messages go at once, while hiding the
        // object and OnClose wait for the end of the animation.
        Assert.False(a.hasOpen);
        Assert.Equal(0, a.Msgs);
        Assert.True(a.SceneObject.ActiveSelf, "the closing fade is still running");
        _scope.Frames(20);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal(1, a.Closes);
        Assert.Equal(new[] { "ProbeC", "ProbeB" }, Mgr.openList);
    }

    [Fact]
    public void Closing_a_window_never_created_creates_it_hidden_and_does_nothing_else()
    {
        _scope.Register<ProbeA>(_ => { });

        Mgr.CloseWindow<ProbeA>();

        // The window is listed as created although it was never opened, and neither hook has run.
        var a = Assert.IsType<ProbeA>(Mgr.allList["ProbeA"]);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal(0, a.Closes + a.PreOpens);
        Assert.Empty(Mgr.openList);
    }

    [Fact]
    public void Two_masked_windows_use_two_masks_each_directly_behind_its_window()
    {
        _scope.Register<ProbeA>(w => w.mask = true);
        _scope.Register<ProbeB>(w => w.mask = true);
        Mgr.OpenWindow<ProbeA>();
        Mgr.OpenWindow<ProbeB>();

        Assert.Equal(2, Mgr.maskItemViewList.Count);
        foreach (var window in new BaseWindow[] { ProbeA.Instance!, ProbeB.Instance! })
        {
            // The sibling just before the window is drawn directly behind it.
            var behind = window.Transform.Parent!.GetChild(window.Transform.GetSiblingIndex() - 1);
            Assert.Same(window.mask!.ItemGO, behind.SceneObject);
            Assert.Equal("Mask", behind.SceneObject.Name);
        }

        Mgr.CloseWindow<ProbeA>();

        // A freed mask stays in the list, hidden and marked None, so reopening A takes it again
        // and the count remains 2.
        Assert.Equal(UIMaskState.None, Mgr.maskItemViewList[0].State);
        Assert.False(Mgr.maskItemViewList[0].ItemGO.ActiveSelf);
        Assert.Equal(UIMaskState.Use, ProbeB.Instance!.mask!.State);
        Mgr.OpenWindow<ProbeA>();
        Assert.Equal(2, Mgr.maskItemViewList.Count);
        var a = ProbeA.Instance!.Transform;
        // The reused mask must also have moved with A to its new place in front.
        Assert.Same(ProbeA.Instance.mask!.ItemGO.Transform, a.Parent!.GetChild(a.GetSiblingIndex() - 1));
    }

    [Fact]
    public void A_state_change_closes_every_window_of_groups_zero_to_four()
    {
        _scope.Register<ProbeA>(w => w.group = 4);
        _scope.Register<ProbeB>(w => w.group = 5);
        _scope.Register<ProbeC>(_ => { });
        Mgr.OpenWindow<ProbeA>();
        Mgr.OpenWindow<ProbeB>();
        Mgr.OpenWindow<ProbeC>();

        // Group 4 and the default group of ProbeC are closed by the switch; group 5 lies outside
        // the range and stays open.
        GameStateMgr.Instance.SwitchState(GameState.None);

        Assert.Equal(new[] { "ProbeB" }, Mgr.openList);
    }

    [Theory]
    [InlineData(OpenAnimType.Scale)]
    [InlineData(OpenAnimType.Alpha)]
    [InlineData(OpenAnimType.ScaleAndAlpha)]
    [InlineData(OpenAnimType.Position)]
    public void Open_animations_run_on_unscaled_time_and_end_in_OnOpen(OpenAnimType anim)
    {
        var rest = new Vector3(0f, 0f, 0f);
        // The start and end positions matter to the Position case, which slides up from 2000 units
        // below; the other cases must still end at the same rest position.
        _scope.Register<ProbeA>(w => { w.openAnimType = anim; w.animTime = 0.3f; w.defaultPos = new Vector3(0f, -2000f, 0f); w.openPos = rest; });
        // With scaled time stopped, an animation that used it would never finish and OnOpen would
        // never come.
        Time.TimeScale = 0f;
        try
        {
            Mgr.OpenWindow<ProbeA>();
            var a = ProbeA.Instance!;
            Assert.Equal(0, a.Opens);
            // Five frames are about 0.08 seconds, well inside the 0.3 second animation; the next
            // 20 bring it to about 0.42, past the end.
            _scope.Frames(5);
            Assert.Equal(0, a.Opens);
            _scope.Frames(20);
            Assert.Equal(1, a.Opens);
            Assert.Equal(Vector3.One, a.Transform.LocalScale);
            Assert.Equal(1f, a.canvasGroup!.Alpha);
            Assert.Equal(rest, a.Transform.LocalPosition);
        }
        finally
        {
            // The time scale is static, so it is put back even after a failed assertion, or later
            // tests would run with time stopped.
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void Reopening_a_closing_window_stops_the_close_and_its_pending_OnClose()
    {
        _scope.Register<ProbeA>(w => { w.openAnimType = OpenAnimType.ScaleAndAlpha; w.closeAnimType = OpenAnimType.ScaleAndAlpha; w.animTime = 0.3f; });
        Mgr.OpenWindow<ProbeA>();
        _scope.Frames(30);
        var a = ProbeA.Instance!;
        Mgr.CloseWindow<ProbeA>();
        // Stops the close part of the way, 5 frames into 18. The 30 frames after reopening run
        // past the moment when the old OnClose was due, so a leftover one would be counted.
        _scope.Frames(5);

        Mgr.OpenWindow<ProbeA>();
        _scope.Frames(30);

        Assert.Equal(0, a.Closes);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        Assert.Equal(1f, a.canvasGroup!.Alpha);
    }

    [Fact]
    public void Failures_are_logged_and_give_no_window()
    {
        // Three failures are set up: ProbeA is never registered, ProbeB's template carries no
        // window script, and ProbeC asks for the Custom animation.
        Runtime.Current.Assets.Register("ui/Win_ProbeB", () => SceneObject.CreateTemplate("NoScript"));
        _scope.Register<ProbeC>(w => w.openAnimType = OpenAnimType.Custom);

        Mgr.OpenWindow<ProbeA>();
        // Reading Instance is itself what tries to create ProbeB, and so logs the missing script;
        // no open call is made for it.
        Assert.Null(ProbeB.Instance);
        Mgr.OpenWindow<ProbeC>();

        var errors = _scope.LogSink.Errors;
        Assert.Contains("Failed UIPrb_Local from ui/Win_ProbeA", errors);
        Assert.Contains("无法获得窗口ProbeA资源！", errors);
        Assert.Contains("open window fail window is null ProbeA", errors);
        Assert.Contains("预制上没有挂对应的脚本:ProbeB", errors);
        Assert.Contains("未实现", errors);
        // The Custom animation logs an error, yet the window still opens and gets its OnOpen.
        Assert.Equal(1, ProbeC.Instance!.Opens);
    }

    [Fact]
    public void A_tap_on_the_empty_area_closes_a_window_that_asks_for_it()
    {
        _scope.Register<ProbeA>(w => { w.closeOnEmpty = true; w.windowType = WindowType.Modal; });
        Mgr.OpenWindow<ProbeA>();
        var a = ProbeA.Instance!;
        // As the first child it lies behind the window's other content, so it receives only the
        // taps that miss them.
        Assert.Equal("EmptyClose", a.Transform.GetChild(0).SceneObject.Name);

        // A point near the corner of the screen, away from the window's content. Press and release
        // get a frame each, so that the input is seen going down and then up.
        Runtime.Current.Input.MousePosition = new Vector2(20f, 20f);
        Runtime.Current.Input.PressMouseButton(0);
        _scope.Frames(1);
        Runtime.Current.Input.ReleaseMouseButton(0);
        _scope.Frames(1);

        Assert.False(a.hasOpen);
    }

    [Fact]
    public void A_second_UI_root_destroys_itself_and_the_first_stays_in_charge()
    {
        // The scope's constructor has already created this root, so the call below makes the
        // second.
        var first = UIRootTwoD.Instance;

        var second = UIRootTwoD.Create();

        Assert.Same(first, second);
        Assert.Contains(" UIRoot2D Already Awaked !!! ", _scope.LogSink.Lines);
        // The filter leaves out a destroyed root that may still be listed.
        Assert.Single(Runtime.Current.Scene.Roots, r => r.Name == UIRootTwoD.ROOT_NAME && !r.IsDestroyed);
    }
}
