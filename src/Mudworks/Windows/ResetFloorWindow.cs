/*
 * Previews a floor's next prestige level and performs the upgrade after a rewarded video. SetData
 * must supply the floor first; it calls Refresh, which derives the texts and the medal from the
 * level the floor has at that moment. The reset button only starts the video, and SuccessAD, its
 * callback, upgrades the floor and closes the window.
 */
using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The prestige window: the floor's current and next stage, the profit it gains and its medal; paid by a video.</summary>
public sealed class ResetFloorWindow : BaseWindowWrapper<ResetFloorWindow>
{
    public const string PLACEMENT = "Prestige";

    public Label? txtCurStage;
    public Label? txtNextStage;
    public Label? txtProfit;
    public Image? imgIcon;
    public Button? btnClose;
    public Button? btnReset;
    public FloorInfo? floorInfo;

    public override void InitCtrl()
    {
        txtCurStage = Util.GetChildControl<Label>(SceneObject, "Root/BG/txtCurStage");
        txtNextStage = Util.GetChildControl<Label>(SceneObject, "Root/BG/BG/txtNextStage");
        txtProfit = Util.GetChildControl<Label>(SceneObject, "Root/BG/BG/txtProfit");
        imgIcon = Util.GetChildControl<Image>(SceneObject, "Root/BG/BG/imgIcon");
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        btnReset = Util.GetChildControl<Button>(SceneObject, "Root/BG/Buttons/btnAD");
    }

    public void SetData(FloorInfo info)
    {
        floorInfo = info;
        Refresh();
    }

    public void Refresh()
    {
        if (floorInfo == null)
            return;
        var p = floorInfo.PrestigeLv;
        // The medal shown is the one for the next level, so a floor at level 0 shows "ranking1".
        Util.SetSprite(imgIcon, "ranking" + (p + 1), WindowKit.UI_ATLAS, false);
        Util.SetText(txtCurStage, "Stage {0} - {1}", p, "MAX");
        Util.SetText(txtNextStage, "Stage {0}", p + 1);
        // GetPrestigeProfit is treated as a multiplier: taking 1 off leaves the gain, and the
        // percent format multiplies by 100, so 1.5 reads "Profit + 50%".
        Util.SetText(txtProfit, "Profit + {0}", (floorInfo.GetPrestigeProfit(p + 1) - 1).ToString("0%", CultureInfo.InvariantCulture));
    }

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, CloseWindow);
        Listeners.Click(true, btnReset, OnResetClick);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnClose, CloseWindow);
        Listeners.Click(false, btnReset, OnResetClick);
    }

    private void OnResetClick() => RewardedVideo.Show(PLACEMENT, SuccessAD);

    private void SuccessAD()
    {
        floorInfo?.PrestigeUpgrade();
        CloseWindow();
    }
}
