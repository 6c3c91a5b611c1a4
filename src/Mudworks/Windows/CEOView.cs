/*
 * Wraps one entry of the hire list that CEOWindow clones from its template and reuses for
 * whichever CEO falls on its position. SetData binds a CEO and shows the entry, and Clear hides it
 * when there are fewer CEOs than views. An upgrade click does not redraw the entry itself;
 * CEOWindow rebuilds its list when the CEOUpgrade message arrives.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One CEO of the hire list: portrait, level, name, skills, level-up price and the lock while not hired.</summary>
public sealed class CEOView
{
    public readonly SceneObject ItemGO;
    public readonly Image? imgIcon;
    public readonly Label? txtLv;
    public readonly Label? txtName;
    public readonly Label? txtSkill;
    public readonly Button? btnUpgrade;
    public readonly Label? txtCost;
    public readonly SceneObject? imgLock;
    public CEOInfo? ceoInfo;

    public CEOView(SceneObject itemGO)
    {
        ItemGO = itemGO;
        imgIcon = Util.GetChildControl<Image>(itemGO, "BG/icon");
        txtLv = Util.GetChildControl<Label>(itemGO, "BG/Text");
        txtName = Util.GetChildControl<Label>(itemGO, "BG/Text (1)");
        txtSkill = Util.GetChildControl<Label>(itemGO, "BG/Text (2)");
        btnUpgrade = Util.GetChildControl<Button>(itemGO, "BG/btnCollect");
        txtCost = Util.GetChildControl<Label>(itemGO, "BG/btnCollect/txtCount");
        imgLock = ChildPath.Find(itemGO, "unactive");
        // Registered once for the life of the view. The handler reads ceoInfo at the click, so
        // rebinding the view to another CEO needs no new registration.
        Listeners.Click(true, btnUpgrade, OnUpgradeClick);
    }

    public void SetData(CEOInfo ceo)
    {
        ceoInfo = ceo;
        Util.SetSprite(imgIcon, ceo.GetCEOIcon(), WindowKit.UI_ATLAS, false);
        // Brings back a view hidden by Clear, and shows a new clone whose template is kept
        // inactive.
        ItemGO.SetActive(true);
        Refresh();
    }

    public void Refresh()
    {
        if (ceoInfo == null)
            return;
        var lv = ceoInfo.Lv;
        Util.SetText(txtLv, "Lv {0}", lv);
        Util.SetText(txtName, ceoInfo.GetName());
        Util.SetText(txtSkill, ceoInfo.GetSkillDesc());
        Util.SetText(txtCost, AcNumMgr.ACNum(ceoInfo.GetCost(), false, 3));
        // Level 0 means not hired: the lock shows and the button does not. From 1 to MAX_LV - 1
        // only the button shows, and at MAX_LV neither does.
        btnUpgrade?.SceneObject.SetActive(lv > 0 && lv < CEOInfo.MAX_LV);
        imgLock?.SetActive(lv <= 0);
    }

    public void Clear() => ItemGO.SetActive(false);

    private void OnUpgradeClick()
    {
        if (ceoInfo == null)
            return;
        if (ceoInfo.CanUpgrade())
            ceoInfo.Upgrade(false);
        else
            MsgTipWindow.ShowTip("Not much diamonds");
    }
}
