using System.Collections;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The real-window check of the windows: once the game is in its main state it opens each window of
/// <see cref="Windows"/> in turn at every UI scale, lets its animation finish, audits its layout, closes it, and logs one line:
/// "Window check: ok (N windows)" or "Window check: FAIL" followed by every problem. Then the game quits. It plays
/// a little on the save it is given (the free first floor, an auto-collect), so give it a scratch data folder.
/// </summary>
public sealed class WindowCheck : Behaviour
{
    public const string OK_LINE = "Window check: ok";
    public const string FAIL_LINE = "Window check: FAIL";
    private const int SETTLE_FRAMES = 30;

    /// <summary>Every window the check opens; windows built later add themselves here.</summary>
    public static readonly List<string> Windows = new()
    {
        nameof(MainWindow), nameof(TopDataWindow), nameof(MsgTipWindow), nameof(LoadingWindow), nameof(SettingWindow),
        nameof(PauseWindow), nameof(SignWindow), nameof(GameOverWindow), nameof(BattleWindow),
    };

    public static void Build(GameOptions options)
    {
        GameStart.CreateStartScene(options);
        new SceneObject(nameof(WindowCheck)).AddComponent<WindowCheck>();
    }

    protected override void Start() => StartCoroutine(Run());

    private static IEnumerator CheckWindow(string name, List<string> problems)
    {
        var mgr = WindowMgr.Instance;
        var wasOpen = mgr.GetWindow(name) is { hasOpen: true };
        if (name == nameof(MsgTipWindow))
            MsgTipWindow.ShowTip("Please wait, AD not ready");
        else
            mgr.OpenWindow(name);
        for (var i = 0; i < SETTLE_FRAMES; i++)
            yield return null;
        if (mgr.GetWindow(name) is not { } window)
        {
            problems.Add(name + ": not built");
            yield break;
        }
        LayoutAudit.Check(window, problems);
        if (name == nameof(SettingWindow) && window.Transform.Find("Root/Confirm") is { } confirm)
        {
            confirm.SceneObject.SetActive(true);
            yield return null;
            LayoutAudit.Check(window, problems);
        }
        if (!wasOpen)
            mgr.CloseWindow(name);
    }

    /// <summary>A new game shows almost nothing: the check opens the free first floor, a timer and two tips, so every strip is laid out.</summary>
    private static void ShowEverything()
    {
        if (!FactoryMgr.Instance.HasIncome() && FactoryMgr.Instance.GetCurrentFactory()?.Floors is [var first, ..])
            first.TryUnlock(false, false);
        Send.SendMsg(SendType.OpenAutoCollect);
        TipMgr.Instance.tipGift.RandomTip();
        TipMgr.Instance.tipGift.RandomGold();
    }

    private IEnumerator Run()
    {
        while (GameStateMgr.Instance.curState != GameState.Main)
            yield return null;
        ShowEverything();
        var problems = new List<string>();
        var fit = UIRootTwoD.Instance!.SceneObject.GetComponent<UiScaleFit>()!;
        var saved = fit.ScalePercent;
        foreach (var percent in UiScaleFit.Percents)
        {
            fit.ScalePercent = percent;
            var found = problems.Count;
            foreach (var name in Windows)
                yield return CheckWindow(name, problems);
            for (var i = found; i < problems.Count; i++)
                problems[i] = percent + "%: " + problems[i];
        }
        fit.ScalePercent = saved;
        // The last frame (the screenshot, when one is asked for) shows the busy main screen: the bonus and a toast.
        Send.SendMsg(SendType.ShowFlyReward);
        MsgTipWindow.ShowTip("Not much diamonds");
        for (var i = 0; i < SETTLE_FRAMES * 4; i++)
            yield return null;
        if (problems.Count == 0)
            Log.Info($"{OK_LINE} ({Windows.Count} windows at {Screen.Width}x{Screen.Height}, UI scales 90, 100 and 125 %)");
        else
            Log.Error(FAIL_LINE + " at " + Screen.Width + "x" + Screen.Height + "\n" + string.Join("\n", problems));
        Runtime.Current.RequestQuit();
    }
}
