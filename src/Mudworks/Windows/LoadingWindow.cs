/*
 * Drives one bar from two sources, showing whichever is further along: the share of tables loaded,
 * polled every frame, and a fraction carried by LoadingProgress messages.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The loading screen: the game's name and a bar that fills as the tables load, then as a scene loads.</summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
    public Image? imgProgress;
    private float sceneProgress;

    public override bool TakesKeys => false;

    public override void InitCtrl() => imgProgress = Util.GetChildControl<Image>(SceneObject, "Root/Bar/Fill");

    public override void OnPreOpen()
    {
        // Cleared so that reopening the window does not start from the fraction left by the
        // previous load.
        sceneProgress = 0f;
        Refresh();
    }

    public override void InitMsg() => Send.RegisterMsg(SendType.LoadingProgress, OnLoadingProgress);

    public override void ClearMsg() => Send.UnregisterMsg(SendType.LoadingProgress, OnLoadingProgress);

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (imgProgress == null)
            return;
        // The cast makes this a floating-point division: 3 of 12 tables gives 0.25.
        var tables = (float)RefDataMgr.Instance.LoadedCount / RefDataMgr.TableCount;
        imgProgress.FillAmount = MathF.Max(tables, sceneProgress);
    }

    private void OnLoadingProgress(SendArgs objs)
    {
        // A message with no argument, or whose first one is not a float, leaves the bar's last
        // fraction in place.
        if (objs.Length > 0 && objs[0].Kind == SendArgKind.Float)
            sceneProgress = (float)objs[0];
    }
}
