/*
 * Shows one floor's state and takes its upgrade and prestige clicks. The constructor looks up the
 * controls once, and SetData binds a FloorView whose FloorInfo must already be set. Refresh does
 * the redrawing: it reads its values from the model, so it can be repeated whenever they may have
 * changed. A successful upgrade only plays effects here, and the new figures appear when something
 * calls Refresh, such as FactoryView.RefreshUI.
 */
using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A floor's panel in the scene: income per second, level and prestige medal, stars by step, the step bar and the
/// upgrade button tinted by affordability; at the top level before the last prestige, the prestige button instead.
/// </summary>
public sealed class FloorUI
{
    /// <summary>
    /// Tints of the upgrade button for an upgrade that CanUpgrade allows or refuses; they do not
    /// depend on whether the floor is unlocked.
    /// </summary>
    public const string COLOR_UNLOCK = "#58C3FFFF";
    public const string COLOR_LOCK = "#0080C8FF";
    private const string RESET_FLOOR_WINDOW = "ResetFloorWindow";

    private readonly Image? imgBtn;
    private readonly Image? fillBG;
    private readonly Image? imgFill;
    private readonly Image? imgMedal;
    private readonly Label? txtCost;
    private readonly Label? txtLevel;
    private readonly Label? txtIncome;
    private readonly Transform? startsTR;
    private readonly ParticleSystem? psCoin;
    private readonly Button? btnReset;
    private readonly Button? btnUpgrade;
    private readonly PriceButton upgradePrice;
    private readonly List<Transform> starList = new();
    /// <summary>
    /// Prestige whose sprite was loaded last. It starts at -1, which equals no medal level, so the
    /// first medal is loaded.
    /// </summary>
    private int shownPrestige = -1;

    public FloorUI(SceneObject root)
    {
        ItemGO = root;
        Trans = root.Transform;
        imgBtn = Util.GetChildControl<Image>(root, "btnUpgrade");
        fillBG = Util.GetChildControl<Image>(root, "fillBg");
        imgFill = Util.GetChildControl<Image>(root, "fillBg/fill");
        imgMedal = Util.GetChildControl<Image>(root, "level/IconMedal");
        txtCost = Util.GetChildControl<Label>(root, "btnUpgrade/Text");
        txtLevel = Util.GetChildControl<Label>(root, "level");
        txtIncome = Util.GetChildControl<Label>(root, "TextEfficiency");
        startsTR = Trans.Find("stars");
        psCoin = Util.GetChildControl<ParticleSystem>(root, "btnUpgrade/FX_getCoin2/getcash");
        btnReset = Util.GetChildControl<Button>(root, "btnReset");
        btnUpgrade = Util.GetChildControl<Button>(root, "btnUpgrade");
        upgradePrice = new PriceButton(Trans.Find("btnUpgrade"));
        // Each child of stars is a slot, and its first child is the star switched on and off.
        // Slots without a child are left out, so list positions count usable slots only.
        if (startsTR != null)
        {
            for (var i = 0; i < startsTR.ChildCount; i++)
            {
                if (startsTR.GetChild(i).ChildCount > 0)
                    starList.Add(startsTR.GetChild(i).GetChild(0));
            }
        }
        Listeners.Click(true, btnUpgrade, OnUpgradeClick);
        Listeners.Click(true, btnReset, OnResetClick);
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public FloorView? FloorView { get; private set; }

    public FloorInfo? FloorInfo { get; private set; }

    public void SetData(FloorView floorView)
    {
        FloorView = floorView;
        FloorInfo = floorView.FloorInfo;
        // Without a floor the panel keeps its present visibility and texts.
        if (FloorInfo == null)
        {
            Log.Error("FloorInfo is null!");
            return;
        }
        // Filled before it is shown, so a reused panel does not show the previous floor.
        Refresh();
        ItemGO.SetActive(true);
    }

    /// <summary>
    /// shownPrestige is kept, because the image still carries that sprite and can use it for the
    /// next floor.
    /// </summary>
    public void ClearData()
    {
        FloorView = null;
        FloorInfo = null;
        ItemGO.SetActive(false);
    }

    public void Refresh()
    {
        var floor = FloorInfo;
        if (floor == null)
            return;
        var tools = ToolMgr.Instance;
        SceneText.Set(txtIncome, tools.ACNum(floor.GetPerSecondIncome(), false, 3) + "/s");
        SceneText.Set(txtLevel, string.Format(CultureInfo.CurrentCulture, "Lv{0}", floor.Level));
        SceneText.Set(txtCost, floor.IsMax() ? "Max" : tools.ACNum(floor.GetUpgradeCost(), false, 3));
        var affordable = floor.CanUpgrade();
        if (imgBtn != null)
            imgBtn.Color = tools.HexToColor(affordable ? COLOR_UNLOCK : COLOR_LOCK);
        upgradePrice.Afford(affordable);
        var step = floor.GetShowStep();
        // Index 0 stands for step 1: at step 2 the stars 0 and 1 are on and the rest off.
        for (var j = 0; j < starList.Count; j++)
            starList[j].SceneObject.SetActive(j + 1 <= step);
        if (imgFill != null)
            imgFill.FillAmount = floor.GetStepProgress();
        // The place within a group of six is also the number of prestiges allowed. Floor 8 has
        // place 2, so at top level the prestige button shows with PrestigeLv 0 or 1; floor 12
        // counts as 6.
        var place = floor.RefFloor.FloorID % 6;
        var prestigeReady = floor.IsMax() && floor.PrestigeLv < (place == 0 ? 6 : place);
        // One flag switches all four, so the upgrade and prestige buttons are not shown together.
        startsTR?.SceneObject.SetActive(!prestigeReady);
        fillBG?.SceneObject.SetActive(!prestigeReady);
        btnUpgrade?.SceneObject.SetActive(!prestigeReady);
        btnReset?.SceneObject.SetActive(prestigeReady);
        RefreshMedal(floor.PrestigeLv);
    }

    public void OnUpgradeClick()
    {
        var floor = FloorInfo;
        // A refused upgrade ends silently here; the toast below is for a TryUpgrade that fails
        // although CanUpgrade was true.
        if (floor == null || !floor.CanUpgrade())
            return;
        if (!floor.TryUpgrade())
        {
            SceneToast.Show("Not much cash");
            return;
        }
        PlayFxProxy.Instance.PlayFx(psCoin);
        SettingsMgr.Instance.PlayVibrate(HapticTypes.LightImpact);
    }

    // The prestige window comes with the windows; until then opening it logs its absence.
    public void OnResetClick() => WindowMgr.Instance.OpenWindow(RESET_FLOOR_WINDOW);

    private void RefreshMedal(int prestige)
    {
        if (imgMedal == null)
            return;
        imgMedal.SceneObject.SetActive(prestige > 0);
        // Refresh runs at each gold change, so the sprite is set only when the level differs from
        // the last one; prestige 3 loads ranking3.
        if (prestige <= 0 || prestige == shownPrestige)
            return;
        shownPrestige = prestige;
        Util.SetSprite(imgMedal, "ranking" + prestige, "UI", false);
    }
}
