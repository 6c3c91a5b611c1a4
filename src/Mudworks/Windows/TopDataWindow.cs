/*
 * Keeps the currency counters, the unsaved-progress notice and a close button on loan in step with
 * messages from the rest of the game. InitCtrl finds the controls, InitMsg and ClearMsg add and
 * remove the same listeners through Listen, and OnPreOpen brings balances and save state up to
 * date. After that the bus drives it: balance messages refresh the counters, ShowTopClose lends
 * out the close button, and ShowFlyCoin sends icons from a given point to a counter.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The currency bar: gold and diamonds with their icons, the add buttons that open the shop, the settings gear, the
/// close button another window (the shop) can borrow, and the flying icons that carry paid rewards to the counters.
/// </summary>
public sealed class TopDataWindow : BaseWindowWrapper<TopDataWindow>
{
    public const string SHOP_WINDOW = "ShopWindow";
    public const string FLY_POOL_PATH = "Particle";
    public const string FLY_TEMPLATE = "FxFly";
    public const string COIN_SPRITE = "coin_02";
    public const string DIAMOND_SPRITE = "diamond_11";
    public const float FLY_RADIUS = 0.75f;
    public const float FLY_SIZE = 1.0f;

    public Label? txtCurrency;
    public Label? txtDiamond;
    public Image? imgCoin;
    public Image? imgDiamond;
    public Button? btnAddMoney;
    public Button? btnAddDiamond;
    public Button? btnClose;
    public Button? btnSetting;
    public Label? txtNotSaved;
    public string closeWindowName = "";
    private KeyButton? closeKey;
    /// <summary>
    /// NaN equals no real balance, so the first refresh writes both counters, even at zero.
    /// </summary>
    private double shownGold = double.NaN;
    private double shownDiamond = double.NaN;

    public override bool TakesKeys => false;

    public override void InitCtrl()
    {
        txtCurrency = Util.GetChildControl<Label>(SceneObject, "Root/up/BG/Coin/Text");
        txtDiamond = Util.GetChildControl<Label>(SceneObject, "Root/up/BG/Diamond/Text");
        imgCoin = Util.GetChildControl<Image>(SceneObject, "Root/up/BG/Coin/imgIcon");
        imgDiamond = Util.GetChildControl<Image>(SceneObject, "Root/up/BG/Diamond/imgIcon");
        btnAddMoney = Util.GetChildControl<Button>(SceneObject, "Root/up/BG/Coin/BtnAdd");
        btnAddDiamond = Util.GetChildControl<Button>(SceneObject, "Root/up/BG/Diamond/BtnAdd");
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/up/btnClose");
        btnSetting = Util.GetChildControl<Button>(SceneObject, "Root/up/btnSetting");
        txtNotSaved = Util.GetChildControl<Label>(SceneObject, "Root/up/txtNotSaved");
        closeKey = btnClose?.SceneObject.GetComponent<KeyButton>();
        btnClose?.SceneObject.SetActive(false);
    }

    public override void OnPreOpen()
    {
        RefreshCurrency();
        RefreshSaveState();
    }

    public override void InitMsg() => Listen(true);

    public override void ClearMsg() => Listen(false);

    /// <summary>
    /// One list serves both directions, so whatever InitMsg adds, ClearMsg takes off again.
    /// </summary>
    private void Listen(bool on)
    {
        Listeners.Click(on, btnAddMoney, OpenShop);
        Listeners.Click(on, btnAddDiamond, OpenShop);
        Listeners.Click(on, btnClose, OnCloseClick);
        Listeners.Click(on, btnSetting, OpenSettings);
        Listeners.Bus(on, SendType.GoldChange, OnCurrencyChange);
        Listeners.Bus(on, SendType.DiamondChange, OnCurrencyChange);
        Listeners.Bus(on, SendType.ShowTopClose, OnShowTopClose);
        Listeners.Bus(on, SendType.ShowFlyCoin, OnShowFlyCoin);
        Listeners.Bus(on, SendType.SaveRefusedChange, OnSaveRefusedChange);
    }

    /// <summary>Both counters, each written only when its balance changed.</summary>
    public void RefreshCurrency()
    {
        var currency = CurrencyMgr.Instance;
        // Compares balances rather than texts, so an unchanged balance costs no formatting. Each
        // counter has its own check, as a gold message and a diamond message both lead here.
        if (!currency.Gold.Equals(shownGold))
        {
            shownGold = currency.Gold;
            SceneText.SetACNum(txtCurrency, shownGold, false, 3);
        }
        if (!currency.Diamond.Equals(shownDiamond))
        {
            shownDiamond = currency.Diamond;
            SceneText.SetACNum(txtDiamond, shownDiamond, false, 3);
        }
    }

    /// <summary>Sends <paramref name="count"/> pooled icons from a world position to the coin or diamond counter.</summary>
    public void ShowFlyEffect(Vector3 start, Vector3 target, int count, string sprite)
    {
        var parent = UIRootTwoD.Instance?.systemCanvas?.Transform;
        for (var i = 0; i < count; i++)
        {
            var fly = ObjectPool.Instance.Get(FLY_POOL_PATH, FLY_TEMPLATE, parent, false);
            // When the pool returns nothing, the loop ends and fewer icons fly; this method
            // touches no balance, so the reward itself doesn't depend on it.
            if (fly == null)
                return;
            var proxy = fly.GetOrAddComponent<FxCoinProxy>();
            proxy.SetData(sprite);
            proxy.Spawn(start, target, FLY_RADIUS, FLY_SIZE);
        }
    }

    private void OnCurrencyChange(SendArgs objs) => RefreshCurrency();

    // Stays up while the disk refuses the save, so the player knows progress is only in memory.
    private void RefreshSaveState() => txtNotSaved?.SceneObject.SetActive(LocalSave.SaveRefused);

    private void OnSaveRefusedChange(SendArgs objs) => RefreshSaveState();

    private void OnShowTopClose(SendArgs objs)
    {
        closeWindowName = objs.Length > 0 ? objs[0].As<string>() ?? "" : "";
        // The key binding gets the same name as the button, so the two stay aimed at one window.
        if (closeKey != null)
            closeKey.ForWindow = closeWindowName;
        btnClose?.SceneObject.SetActive(true);
    }

    private void OnCloseClick()
    {
        if (string.IsNullOrEmpty(closeWindowName))
            return;
        // The loan ends with one click: the name is used first, then cleared together with the key
        // binding, and the button hides until the next ShowTopClose.
        WindowMgr.Instance.CloseWindow(closeWindowName);
        closeWindowName = "";
        if (closeKey != null)
            closeKey.ForWindow = "";
        btnClose?.SceneObject.SetActive(false);
    }

    private void OnShowFlyCoin(SendArgs objs)
    {
        // Expects currency, start position and icon count, in that order. The length is checked
        // before any index and the count's kind before its cast; a count of zero or less is
        // dropped. For example, Cash, a position and 20 send 20 coin icons to the gold counter.
        if (objs.Length < 3 || !objs[0].TryEnum(out CurrencyType type) || objs[2].Kind != SendArgKind.Int || (int)objs[2] <= 0)
            return;
        var count = (int)objs[2];
        // A start that isn't a vector falls back to the zero point, as does the target when its
        // icon is missing; neither cancels the flight.
        var start = objs[1].Kind == SendArgKind.Vector ? (Vector3)objs[1] : Vector3.Zero;
        // Any type but Cash flies as diamonds.
        var cash = type == CurrencyType.Cash;
        var target = (cash ? imgCoin : imgDiamond)?.Transform.Position ?? Vector3.Zero;
        ShowFlyEffect(start, target, count, cash ? COIN_SPRITE : DIAMOND_SPRITE);
    }

    private static void OpenShop() => WindowMgr.Instance.OpenWindow(SHOP_WINDOW);

    private static void OpenSettings() => WindowMgr.Instance.OpenWindow<SettingWindow>();
}
