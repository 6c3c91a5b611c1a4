/*
 * Binds one reusable list cell to a research upgrade and keeps its widgets in step with it.
 * SetData is the entry point: it runs Init, which looks up the child widgets once, stores the row
 * and its texts, writes what is fixed for the row, and then calls Refresh for what changes with
 * level and price. Clicks go back to the stored UpgradeInfo, so the cell itself changes no level
 * or currency. ClearData only hides the cell, and its bindings stay for the next row.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One research cell: level, name, description, progress, price, lock and the free level by video.</summary>
public sealed class UpgradeView : Component
{
    public const string FREE_PLACEMENT = "FreeUpgrade";

    /// <summary>"level+{0}" for the one free level the rule ever offers, made once.</summary>
    private const string FREE_ONE = "level+1";

    public SceneObject? ItemGO;
    public Transform? Trans;
    public SceneObject? imgOver;
    public Image? imgIcon;
    public Label? txtLv;
    public Label? txtName;
    public Label? txtDesc;
    public Image? imgFill;
    public Label? txtFill;
    public Button? btnUpgrade;
    public SceneObject? trBtnUnactive;
    public Label? txtCost;
    public SceneObject? imgLock;
    public UpgradeInfo? upgradeInfo;
    public bool canUpgrade;
    public bool isMax;
    public int curUpgradeID = -1;
    public Button? btnFree;
    public Label? txtFreeCount;

    /// <summary>The shown row's texts, kept by the list for the row rather than by this reused cell.</summary>
    private UpgradeTexts? texts;

    public void Init(SceneObject itemGO)
    {
        // A reused cell comes through here on each SetData; leaving early keeps the first lookups
        // and stops the click handlers from being added twice.
        if (ItemGO != null)
            return;
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        imgOver = ChildPath.Find(itemGO, "BG/over");
        imgIcon = Util.GetChildControl<Image>(itemGO, "BG/icon");
        txtLv = Util.GetChildControl<Label>(itemGO, "BG/txtLv");
        txtName = Util.GetChildControl<Label>(itemGO, "BG/txtName");
        txtDesc = Util.GetChildControl<Label>(itemGO, "BG/txtDesc");
        imgFill = Util.GetChildControl<Image>(itemGO, "BG/fillBg/fill");
        txtFill = Util.GetChildControl<Label>(itemGO, "BG/fillBg/Text");
        btnUpgrade = Util.GetChildControl<Button>(itemGO, "BG/Btns/btnUpgrade");
        trBtnUnactive = ChildPath.Find(itemGO, "BG/Btns/btnUpgrade/unactive");
        txtCost = Util.GetChildControl<Label>(itemGO, "BG/Btns/btnUpgrade/txtCount");
        imgLock = ChildPath.Find(itemGO, "unactive");
        btnFree = Util.GetChildControl<Button>(itemGO, "BG/Btns/btnAds");
        txtFreeCount = Util.GetChildControl<Label>(itemGO, "BG/Btns/btnAds/Text");
        // Refresh returns before the free button for rows that are not Common, so the hidden state
        // they rely on is set here.
        btnFree?.SceneObject.SetActive(false);
        Listeners.Click(true, btnUpgrade, OnUpgradeClick);
        Listeners.Click(true, btnFree, OnFreeClick);
    }

    public void SetData(SceneObject itemGO, UpgradeInfo info, UpgradeTexts rowTexts)
    {
        Init(itemGO);
        upgradeInfo = info;
        texts = rowTexts;
        var row = info.refUpgrade;
        // Name, icon and description depend only on the row, so they are rewritten only when the
        // index differs; the start value -1 differs from an index of 0 or more, so such a first
        // row is written.
        if (row.Index != curUpgradeID)
        {
            curUpgradeID = row.Index;
            Util.SetText(txtName, row.Name);
            if (imgIcon != null)
                imgIcon.Sprite = rowTexts.Icon;
            Util.SetText(txtDesc, rowTexts.Desc);
        }
        Refresh();
        ItemGO!.SetActive(true);
    }

    public void Refresh()
    {
        if (upgradeInfo == null || texts == null)
            return;
        var lv = upgradeInfo.Lv;
        var max = upgradeInfo.refUpgrade.Max;
        canUpgrade = upgradeInfo.CanUpgrade();
        // The cast keeps the fraction: level 3 of 10 gives 0.3, which is not max and fills the bar
        // by the same 0.3 below.
        isMax = (float)lv / max >= 1f;
        texts.Update(upgradeInfo);
        Util.SetText(txtLv, texts.Level);
        Util.SetText(txtFill, texts.Fill);
        Util.SetText(txtCost, texts.Cost);
        if (imgFill != null)
            imgFill.FillAmount = (float)lv / max;
        Show(imgOver, isMax);
        Show(btnUpgrade?.SceneObject, !isMax);
        Show(trBtnUnactive, !canUpgrade);
        Show(imgLock, !upgradeInfo.IsUnLock());
        if (upgradeInfo.refUpgrade.UpgradeType != UpgradeType.Common)
            return;
        var n = upgradeInfo.CanFreeUpgradeCount();
        Show(btnFree?.SceneObject, n > 0);
        // The common count of 1 uses the constant and builds no string; 3 would give "level+3".
        if (n > 0)
            Util.SetText(txtFreeCount, n == 1 ? FREE_ONE : "level+" + n);
    }

    public void ClearData() => ItemGO?.SetActive(false);

    public void OnUpgradeClick()
    {
        // Uses the answer stored by the last Refresh, so a click follows what the cell shows.
        if (canUpgrade && upgradeInfo != null)
            upgradeInfo.Upgrade(false);
    }

    public void OnFreeClick() => RewardedVideo.Show(FREE_PLACEMENT, SuccessAD);

    /// <summary>
    /// Passed to the video as its callback, so the level is granted here and not by the click; true
    /// marks the free path, where the paid click passes false.
    /// </summary>
    public void SuccessAD() => upgradeInfo?.Upgrade(true);

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj != null)
            Util.SetExpandActive(obj, shown);
    }
}
