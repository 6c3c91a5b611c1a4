/*
 * Offers a cash gift that can be taken plain or multiplied after a rewarded video. OpenWindow
 * stores the tip and fixes the reward before it asks the window manager to open; OnPreOpen then
 * fills the texts through the base class and starts the timer that reveals the OK button. Both
 * ways of taking the gift end in CollectReward, which starts the coin flight, credits the cash and
 * closes, while the close button pays nothing.
 */
using System.Collections;
using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A random gift of cash: take it, or ten times it for a video. The plain take shows after two seconds the first time.</summary>
public sealed class TipGiftWindow : TipInfoWindow<TipGiftWindow>
{
    public const string PLACEMENT = "TipGift";
    public const string WRONG_KIND = "tipGiftInfo cant be null";
    public const float OK_DELAY = 2f;
    public const int FLY_COINS = 10;

    public TipGiftInfo? tipGiftInfo;
    public Image? imgRewardIcon;
    public Image? imgCountIcon;
    public Label? txtDesc;
    public Label? txtRewardCount;
    public Button? btnAD;
    public Image? imgAD;
    public Label? txtAdMul;
    public Label? txtADReward;
    private Label? txtWait;
    public double reward;
    public float adMul = 10f;
    public Coroutine? coDelay;

    public override void InitCtrl()
    {
        base.InitCtrl();
        imgRewardIcon = Util.GetChildControl<Image>(SceneObject, "Root/BG/imgRewardIcon");
        imgCountIcon = Util.GetChildControl<Image>(SceneObject, "Root/BG/txtCount/Iamge");
        txtDesc = Util.GetChildControl<Label>(SceneObject, "Root/BG/txtDesc");
        txtRewardCount = Util.GetChildControl<Label>(SceneObject, "Root/BG/txtCount");
        btnAD = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnAD");
        imgAD = Util.GetChildControl<Image>(SceneObject, "Root/BG/btnAD/layout/icon");
        txtAdMul = Util.GetChildControl<Label>(SceneObject, "Root/BG/btnAD/layout/txtMul");
        txtADReward = Util.GetChildControl<Label>(SceneObject, "Root/BG/btnAD/txtCount");
        txtWait = Util.GetChildControl<Label>(SceneObject, "Root/BG/txtWait");
        Util.SetText(txtAdMul, "x" + adMul.ToString(CultureInfo.InvariantCulture));
        // Hidden here rather than at opening: once ShowOK has turned the button on, no code here
        // hides it again, so a later opening of the same window has it at once.
        btnOK?.SceneObject.SetActive(false);
    }

    public static void OpenWindow(TipInfo tip)
    {
        var window = Instance;
        if (window == null)
            return;
        window.tipInfo = tip;
        window.tipGiftInfo = tip as TipGiftInfo;
        if (window.tipGiftInfo == null)
        {
            Log.Error(WRONG_KIND);
            return;
        }
        // Read once per opening, so the amounts on the labels and the amount paid come from the
        // same number.
        window.reward = window.tipGiftInfo.GetRewardCount();
        WindowMgr.Instance.OpenWindow<TipGiftWindow>();
    }

    public override void OnPreOpen()
    {
        base.OnPreOpen();
        // A routine of an earlier opening closed early would otherwise resume with it.
        if (coDelay != null)
            StopCoroutine(coDelay);
        coDelay = StartCoroutine(ShowOK());
        // The waiting text is the counterpart of the OK button: it shows only while that button
        // exists and is still hidden.
        ShowWait(btnOK != null && !btnOK.SceneObject.ActiveSelf);
    }

    public override void Refresh()
    {
        Util.SetText(txtTitle, "RANDOM GIFT");
        if (tipGiftInfo == null)
            return;
        Util.SetSprite(imgIcon, tipGiftInfo.GetIconStr(true, 0), WindowKit.UI_ATLAS, false);
        Util.SetText(txtDesc, tipGiftInfo.refTipGift?.Desc ?? "");
        Util.SetText(txtRewardCount, AcNumMgr.ACNum(reward, false, 3));
        // With a reward of 500 and the default adMul of 10, this label shows 5000, formatted,
        // which is what SuccessAD pays.
        Util.SetText(txtADReward, AcNumMgr.ACNum(reward * adMul, false, 3));
        Util.SetText(txtWait, "...or take " + AcNumMgr.ACNum(reward, false, 3) + " as it is in a moment");
    }

    public override void InitMsg()
    {
        base.InitMsg();
        Listeners.Click(true, btnAD, OnADClick);
    }

    public override void ClearMsg()
    {
        base.ClearMsg();
        Listeners.Click(false, btnAD, OnADClick);
    }

    public override void OnCloseClick() => CloseWindow();

    public override void OnOKClick() => CollectReward(1f);

    private IEnumerator ShowOK()
    {
        yield return new WaitForSeconds(OK_DELAY);
        btnOK?.SceneObject.SetActive(true);
        ShowWait(false);
        // Marks the routine as finished, so the next OnPreOpen has nothing to stop.
        coDelay = null;
    }

    private void ShowWait(bool shown) => txtWait?.SceneObject.SetActive(shown);

    private void OnADClick() => RewardedVideo.Show(PLACEMENT, SuccessAD);

    private void SuccessAD() => CollectReward(adMul);

    public void CollectReward(float mul)
    {
        // The flight starts at the video button for a plain take too, or at the window itself when
        // that button is missing. It has 10 icons whatever the sum.
        Send.SendMsg(SendType.ShowFlyCoin, SendArg.Enum(CurrencyType.Cash), btnAD?.Transform.Position ?? Transform.Position, FLY_COINS);
        CurrencyMgr.Instance.AddCoin(reward * mul);
        CloseWindow();
    }
}
