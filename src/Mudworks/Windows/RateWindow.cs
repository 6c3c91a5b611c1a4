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
        btnYes?.OnClick.AddListener(OnYesClick);
        btnNo?.OnClick.AddListener(CloseWindow);
    }

    public override void ClearMsg()
    {
        btnYes?.OnClick.RemoveListener(OnYesClick);
        btnNo?.OnClick.RemoveListener(CloseWindow);
    }

    private void OnYesClick()
    {
        RateMgr.Instance.ShowRate();
        CloseWindow();
    }
}
