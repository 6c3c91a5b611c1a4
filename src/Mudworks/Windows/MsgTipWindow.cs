namespace Mudworks;

/// <summary>The short message toast ("Not much cash", "Please wait, AD not ready").</summary>
public sealed class MsgTipWindow : BaseWindowWrapper<MsgTipWindow>
{
    static MsgTipWindow() => GameReset.Register(static () => LastTip = null);

    /// <summary>The text of the latest toast, shown or not; lets tests and headless runs see refusals.</summary>
    public static string? LastTip { get; private set; }

    public string title = "";

    public static void ShowTip(string titleStr, params object[] objs)
    {
        LastTip = objs.Length == 0 ? titleStr : string.Format(titleStr, objs);
        if (Instance is { } window)
            window.title = LastTip;
        WindowMgr.Instance.OpenWindow<MsgTipWindow>();
    }
}
