/*
 * Offers a multiplied payout for time spent away. OpenWindow computes the base reward, fills the
 * labels and only then opens the window, so the button handlers find the reward ready. The video
 * and diamond paths both go through Collect, with 2 and 3 as multipliers, and then close the
 * window.
 */
using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The offer on return: the income of the time away, doubled by a video or tripled for 50 diamonds.</summary>
public sealed class OfflineWindow : BaseWindowWrapper<OfflineWindow>
{
    public const string PLACEMENT = "Offline";
    public const int FLY_COINS = 20;

    public Button? btnClose;
    public Label? txtCount;
    public Button? btnAD;
    public Button? btnDiamond;
    public Label? txtCost;
    public int diamondCost = 50;
    /// <summary>
    /// Unmultiplied income, set by OpenWindow and read by Collect; at 10 a second for 3600 seconds
    /// it is 36000, so the video pays 72000 and the diamonds 108000.
    /// </summary>
    public double reward;

    public override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        txtCount = Util.GetChildControl<Label>(SceneObject, "Root/BG/missionsBg/txtCount");
        btnAD = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnAD");
        btnDiamond = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnDiamond");
        txtCost = Util.GetChildControl<Label>(SceneObject, "Root/BG/btnDiamond/txtCount");
    }

    /// <summary>Opens the offer for <paramref name="_offlineTime"/> seconds away; nothing opens when it would pay nothing.</summary>
    public static void OpenWindow(long _offlineTime)
    {
        var window = Instance;
        if (window == null)
            return;
        window.reward = FactoryMgr.Instance.FactorysPerSecondIncome * _offlineTime;
        // Zero income, zero time or a negative time ends here, before the labels are touched or
        // the window opens.
        if (window.reward <= 0)
            return;
        Util.SetText(window.txtCount, AcNumMgr.ACNum(window.reward, false, 3));
        Util.SetText(window.txtCost, window.diamondCost.ToString(CultureInfo.InvariantCulture));
        WindowMgr.Instance.OpenWindow<OfflineWindow>();
    }

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, CloseWindow);
        Listeners.Click(true, btnAD, OnADClick);
        Listeners.Click(true, btnDiamond, OnDiamondClick);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnClose, CloseWindow);
        Listeners.Click(false, btnAD, OnADClick);
        Listeners.Click(false, btnDiamond, OnDiamondClick);
    }

    /// <summary>
    /// Adds the coins, then asks for the coin flight from the window's position; FLY_COINS is a
    /// fixed count, unrelated to the sum paid.
    /// </summary>
    public void Collect(int mul)
    {
        CurrencyMgr.Instance.AddCoin(reward * mul);
        Send.SendMsg(SendType.ShowFlyCoin, SendArg.Enum(CurrencyType.Cash), Transform.Position, FLY_COINS);
    }

    private void OnADClick() => RewardedVideo.Show(PLACEMENT, SuccessAD);

    private void SuccessAD()
    {
        Collect(2);
        CloseWindow();
    }

    private void OnDiamondClick()
    {
        // Holding exactly the cost is enough: 50 passes, while 49 gets the tip and leaves the
        // window open, so the video can still be chosen.
        if (CurrencyMgr.Instance.Diamond < diamondCost)
        {
            MsgTipWindow.ShowTip("Not much diamonds");
            return;
        }
        // The diamonds and the gold they buy are one commit.
        using (var batch = LocalSave.BeginBatch())
        {
            CurrencyMgr.Instance.AddDiamond(-diamondCost);
            Collect(3);
            batch.Commit();
        }
        CloseWindow();
    }
}
