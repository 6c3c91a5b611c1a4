using Mudworks.Engine;

namespace Mudworks;

/// <summary>One research cell: level, name, description, progress, price, lock and the free level by video.</summary>
public sealed class UpgradeView : Component
{
    public const string FREE_PLACEMENT = "FreeUpgrade";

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

    // What the labels show now, so a refresh re-sets only what changed.
    private int shownLv = -1;
    private int shownFree = -1;
    private double shownCost = double.NaN;

    public void Init(SceneObject itemGO)
    {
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
        btnFree?.SceneObject.SetActive(false);
        btnUpgrade?.OnClick.AddListener(OnUpgradeClick);
        btnFree?.OnClick.AddListener(OnFreeClick);
    }

    public void SetData(SceneObject itemGO, UpgradeInfo info)
    {
        Init(itemGO);
        upgradeInfo = info;
        var row = info.refUpgrade;
        if (row.Index != curUpgradeID)
        {
            curUpgradeID = row.Index;
            Util.SetText(txtName, row.Name);
            Util.SetSprite(imgIcon, row.Icon, WindowKit.UI_ATLAS, false);
            Util.SetText(txtDesc, row.Desc, info.GetProfitStr(1));
            shownLv = -1;
            shownFree = -1;
            shownCost = double.NaN;
        }
        Refresh();
        ItemGO!.SetActive(true);
    }

    public void Refresh()
    {
        if (upgradeInfo == null)
            return;
        var lv = upgradeInfo.Lv;
        var max = upgradeInfo.refUpgrade.Max;
        canUpgrade = upgradeInfo.CanUpgrade();
        isMax = (float)lv / max >= 1f;
        if (lv != shownLv)
        {
            shownLv = lv;
            Util.SetText(txtLv, "LV {0}", lv);
            Util.SetText(txtFill, lv > 0 ? upgradeInfo.GetProfitStr(0) : "");
            if (imgFill != null)
                imgFill.FillAmount = (float)lv / max;
        }
        Show(imgOver, isMax);
        Show(btnUpgrade?.SceneObject, !isMax);
        var cost = upgradeInfo.GetCost();
        if (!cost.Equals(shownCost))
        {
            shownCost = cost;
            Util.SetText(txtCost, AcNumMgr.ACNum(cost, false, 3));
        }
        Show(trBtnUnactive, !canUpgrade);
        Show(imgLock, !upgradeInfo.IsUnLock());
        if (upgradeInfo.refUpgrade.UpgradeType != UpgradeType.Common)
            return;
        var n = upgradeInfo.CanFreeUpgradeCount();
        Show(btnFree?.SceneObject, n > 0);
        if (n > 0 && n != shownFree)
        {
            shownFree = n;
            Util.SetText(txtFreeCount, "level+{0}", n);
        }
    }

    public void ClearData() => ItemGO?.SetActive(false);

    public void OnUpgradeClick()
    {
        if (canUpgrade && upgradeInfo != null)
            upgradeInfo.Upgrade(false);
    }

    public void OnFreeClick() => RewardedVideo.Show(FREE_PLACEMENT, SuccessAD);

    public void SuccessAD() => upgradeInfo?.Upgrade(true);

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj != null)
            Util.SetExpandActive(obj, shown);
    }
}
