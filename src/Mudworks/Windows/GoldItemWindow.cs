/*
 * Shows a chest's cash reward and pays it out when the sell button is clicked. OpenWindow stores
 * the tip, the factory and the reward on the shared instance before WindowMgr opens it, because
 * OnPreOpen fills the labels from those fields. A sale launches the coin effect, credits the
 * reward, closes the window and then asks for an interstitial ad. OnPreClose gives the tip back.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A treasure chest found by the factory: sell it for its cash.</summary>
public sealed class GoldItemWindow : BaseWindowWrapper<GoldItemWindow>
{
    public const string WRONG_KIND = "tipGiftInfo cant be null";
    public const int FLY_COINS = 10;

    public TipInfo? tipInfo;
    public TipGiftInfo? tipGiftInfo;
    public int factoryID;
    public double reward;
    public Button? btnSell;
    public Label? txtTitle;
    public Label? txtDesc;
    public Label? txtCount;
    public Image? imgIcon;

    public override void InitCtrl()
    {
        btnSell = Util.GetChildControl<Button>(SceneObject, "Root/btnOK");
        txtTitle = Util.GetChildControl<Label>(SceneObject, "Root/title/txtTitle");
        txtDesc = Util.GetChildControl<Label>(SceneObject, "Root/txtTip");
        txtCount = Util.GetChildControl<Label>(SceneObject, "Root/txtCount");
        imgIcon = Util.GetChildControl<Image>(SceneObject, "Root/iconGold");
    }

    public static void OpenWindow(TipInfo tip, int _factoryID)
    {
        var window = Instance;
        if (window == null)
            return;
        window.tipInfo = tip;
        // A tip of any other type casts to null here, and the method then logs an error and
        // returns before the window opens.
        window.tipGiftInfo = tip as TipGiftInfo;
        window.factoryID = _factoryID;
        if (window.tipGiftInfo == null)
        {
            Log.Error(WRONG_KIND);
            return;
        }
        // Worked out once and kept, so the amount on the label is the amount OnSellClick credits.
        window.reward = window.tipGiftInfo.GetRewardCount();
        WindowMgr.Instance.OpenWindow<GoldItemWindow>();
    }

    public override void OnPreOpen()
    {
        if (tipGiftInfo != null && RefMap.cacheMap.TryGetValue(factoryID, out var map))
        {
            if (map.FactoryType == FactoryType.Place)
                Util.SetText(txtTitle, "TREASURE CHEST!");
            Util.SetText(txtDesc, "Great, we got a treasure chest. You can get a lot of money by selling it!");
            Util.SetSprite(imgIcon, tipGiftInfo.GetIconStr(false, factoryID), WindowKit.UI_ATLAS, false);
        }
        Util.SetText(txtCount, AcNumMgr.ACNum(reward, false, 3));
    }

    public override void OnPreClose()
    {
        // Recycled before the references are dropped; with both cleared, another close has no tip
        // left to recycle.
        tipInfo?.Recycle();
        tipInfo = null;
        tipGiftInfo = null;
    }

    public override void InitMsg() => Listeners.Click(true, btnSell, OnSellClick);

    public override void ClearMsg() => Listeners.Click(false, btnSell, OnSellClick);

    private void OnSellClick()
    {
        Send.SendMsg(SendType.ShowFlyCoin, SendArg.Enum(CurrencyType.Cash), Transform.Position, FLY_COINS);
        CurrencyMgr.Instance.AddCoin(reward);
        CloseWindow();
        AdManager.Instance.ShowInterstitialAD();
    }
}
