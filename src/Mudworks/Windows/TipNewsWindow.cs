using Mudworks.Engine;

namespace Mudworks;

/// <summary>A headline. No news tip is ever made, so nothing opens this window; it is kept ready for one.</summary>
public sealed class TipNewsWindow : TipInfoWindow<TipNewsWindow>
{
    // The same words as the gift window's, as the game has always logged them.
    public const string WRONG_KIND = "tipGiftInfo cant be null";

    public TipNewsInfo? tipNewsInfo;
    public Label? txtNewsTitle;
    public Label? txtNewsDesc;

    public override void InitCtrl()
    {
        base.InitCtrl();
        txtNewsTitle = Util.GetChildControl<Label>(SceneObject, "Root/BG/txtTitle");
        txtNewsDesc = Util.GetChildControl<Label>(SceneObject, "Root/BG/txtDesc");
    }

    public static void OpenWindow(TipInfo tip)
    {
        var window = Instance;
        if (window == null)
            return;
        window.tipInfo = tip;
        window.tipNewsInfo = tip as TipNewsInfo;
        if (window.tipNewsInfo == null)
        {
            Log.Error(WRONG_KIND);
            return;
        }
        WindowMgr.Instance.OpenWindow<TipNewsWindow>();
    }

    public override void Refresh()
    {
        if (tipNewsInfo?.refTipNews is not { } row)
            return;
        Util.SetText(txtNewsTitle, row.Title);
        Util.SetText(txtNewsDesc, row.Desc);
    }

    public override void OnCloseClick() => CloseWindow();

    public override void OnOKClick() => CloseWindow();
}
