/*
 * Wires two buttons to closing the window, the yes button first handing over to RateMgr without
 * waiting for an answer. ClearMsg removes exactly the handlers that InitMsg adds, so the two lists
 * have to be changed together.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The rating prompt: "yes" asks for the store's rating, "no" only closes. Nothing is remembered.</summary>
public sealed class RateWindow : BaseWindowWrapper<RateWindow>
{
    public Button? btnYes;
    public Button? btnNo;

    public override void InitCtrl()
    {
        btnYes = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnYes");
        btnNo = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnNo");
    }

    public override void InitMsg()
    {
        Listeners.Click(true, btnYes, OnYesClick);
        Listeners.Click(true, btnNo, CloseWindow);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnYes, OnYesClick);
        Listeners.Click(false, btnNo, CloseWindow);
    }

    private void OnYesClick()
    {
        RateMgr.Instance.ShowRate();
        CloseWindow();
    }
}
