/*
 * Shows the one CEO handed to SetData and sells level-ups for it. Refresh rewrites every control
 * from that CEO, both when it is set and after an upgrade made here. The window does not listen
 * for upgrade messages, so a level change made elsewhere needs its own call to SetData or Refresh.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A hired CEO in detail: name, portrait, description, skills and the level-up price, "Max" at level 5.</summary>
public sealed class CEOUpgradeWindow : BaseWindowWrapper<CEOUpgradeWindow>
{
    public Button? btnClose;
    public Label? txtTitle;
    public Image? imgIcon;
    public Label? txtDesc;
    public Label? txtSkillDesc;
    /// <summary>
    /// Despite its name this button levels up a CEO who is already hired: its click ends in
    /// Upgrade.
    /// </summary>
    public Button? btnHire;
    public Label? txtCost;
    public CEOInfo? ceoInfo;

    public override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        txtTitle = Util.GetChildControl<Label>(SceneObject, "Root/BG/title");
        imgIcon = Util.GetChildControl<Image>(SceneObject, "Root/BG/icon");
        txtDesc = Util.GetChildControl<Label>(SceneObject, "Root/BG/Text (1)");
        txtSkillDesc = Util.GetChildControl<Label>(SceneObject, "Root/BG/Text (2)");
        btnHire = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnHire");
        txtCost = Util.GetChildControl<Label>(SceneObject, "Root/BG/btnHire/txtCount");
    }

    public void SetData(CEOInfo info)
    {
        ceoInfo = info;
        Refresh();
    }

    public void Refresh()
    {
        // Until SetData has supplied a CEO, the controls are left as the template has them.
        if (ceoInfo == null)
            return;
        Util.SetText(txtTitle, ceoInfo.GetName());
        Util.SetSprite(imgIcon, ceoInfo.GetCEOIcon(), WindowKit.UI_ATLAS, false);
        Util.SetText(txtDesc, ceoInfo.refCEO.Desc);
        Util.SetText(txtSkillDesc, ceoInfo.GetSkillDesc());
        // One level short of MAX_LV still gives a price and a visible button; at MAX_LV the text
        // becomes Max and the button is hidden.
        var below = ceoInfo.Lv < CEOInfo.MAX_LV;
        Util.SetText(txtCost, below ? AcNumMgr.ACNum(ceoInfo.GetCost(), false, 3) : "Max");
        btnHire?.SceneObject.SetActive(below);
    }

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, CloseWindow);
        Listeners.Click(true, btnHire, OnHireClick);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnClose, CloseWindow);
        Listeners.Click(false, btnHire, OnHireClick);
    }

    private void OnHireClick()
    {
        // For whole levels this is the exact opposite of the test in Refresh. It comes before
        // CanUpgrade so that a CEO at the top level does not bring up the tip about diamonds.
        if (ceoInfo == null || ceoInfo.Lv > CEOInfo.MAX_LV - 1)
            return;
        if (ceoInfo.CanUpgrade())
        {
            ceoInfo.Upgrade(false);
            // The price, the skill text and the button's visibility all depend on the level, so
            // they are drawn again.
            Refresh();
        }
        else
            MsgTipWindow.ShowTip("Not much diamonds");
    }
}
