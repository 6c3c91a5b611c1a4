/*
 * Checks the life of the toast: it shows, plays Close, then closes, unless a click or a change of
 * game state cuts that short. Time is counted in frames, 60 to the second, with a few to spare on
 * either side of each change.
 */
using Mudworks.Tests.Support;
using Mudworks.Engine;

namespace Mudworks.Tests.Windows;

public sealed class MsgTipWindowTests : IDisposable
{
    private readonly WindowScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_toast_shows_for_one_and_a_half_seconds_plays_Close_and_closes_half_a_second_later()
    {
        MsgTipWindow.ShowTip("Need {0} diamonds", 5);
        var toast = MsgTipWindow.Instance!;
        var anim = toast.m_anim!;

        Assert.Equal("Need 5 diamonds", toast.txtTitle!.Text);
        // Frame 88 is just before 1.5 s (90 frames) and frame 92 just after it. Closing is due at
        // 120, so the toast is still open at 120 less a margin and gone at 124.
        _scope.Frames(88);
        Assert.Equal("Show", anim.CurrentStateName);
        _scope.Frames(4);
        Assert.Equal("Close", anim.CurrentStateName);
        Assert.True(toast.hasOpen);
        _scope.Frames(28);
        Assert.True(toast.hasOpen);
        _scope.Frames(4);
        Assert.False(toast.hasOpen);
        Assert.False(toast.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_tip_while_showing_replaces_the_text_and_keeps_the_timer()
    {
        MsgTipWindow.ShowTip("Not much cash");
        _scope.Frames(60);

        MsgTipWindow.ShowTip("Please wait, AD not ready");
        // 125 frames after the first tip, but only 65 after the second. Had the second tip
        // restarted the timer, the toast would still be open.
        _scope.Frames(65);

        var toast = MsgTipWindow.Instance!;
        Assert.Equal("Please wait, AD not ready", toast.txtTitle!.Text);
        Assert.False(toast.hasOpen);
    }

    [Fact]
    public void Clicking_the_toast_hurries_it_away_and_a_state_change_closes_it()
    {
        MsgTipWindow.ShowTip("Not much cash");
        var toast = MsgTipWindow.Instance!;
        toast.btnClose!.OnClick.Invoke();
        // The click skips the waiting time, and only the half second of closing (30 frames) is
        // left.
        _scope.Frames(33);
        Assert.False(toast.hasOpen);

        MsgTipWindow.ShowTip("Not much cash");
        // No frame runs after the switch, so the window has to close within the call.
        GameStateMgr.Instance.SwitchState(GameState.None);
        Assert.False(toast.hasOpen);
        Assert.Empty(WindowMgr.Instance.openList);
    }
}
