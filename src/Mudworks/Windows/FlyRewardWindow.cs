/*
 * Presents one bonus offer and grants it once the video pays out. OpenWindow is the entry point:
 * it stores the offer's type and amount, sets up the matching texts and button, and then asks
 * WindowMgr to open the window. All three take buttons start the same video, and SuccessAD decides
 * what to grant from the stored type before closing. The panel itself pops up from zero scale
 * after the window's own open animation.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The flying bonus's offer: free cash, ten minutes of auto-collect or five of speed boost, for a video.</summary>
public sealed class FlyRewardWindow : BaseWindowWrapper<FlyRewardWindow>
{
    public const string PLACEMENT = "fly";
    public const float POP_TIME = 0.3f;

    /// <summary>
    /// Coins to pay out; read only for the Coin offer.
    /// </summary>
    public double reward;
    public Transform? bg;
    public Button? btnClose;
    public Label? txtTitle;
    public Image? imgIcon;
    public Label? txtDesc;
    public Label? txtReward;
    public Button? btnCollect;
    public Button? btnBoost;
    public Button? btnAutoCollect;
    public FlyRewardType curRewardType;

    public override void InitCtrl()
    {
        bg = SceneObject.Transform.Find("Root/BG");
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        txtTitle = Util.GetChildControl<Label>(SceneObject, "Root/BG/title");
        imgIcon = Util.GetChildControl<Image>(SceneObject, "Root/BG/BG/imgIcon");
        txtDesc = Util.GetChildControl<Label>(SceneObject, "Root/BG/Text (1)");
        txtReward = Util.GetChildControl<Label>(SceneObject, "Root/BG/BG/txtCount");
        btnCollect = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnCollect");
        btnBoost = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnBoost");
        btnAutoCollect = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnAutoCollect");
    }

    public static void OpenWindow(FlyRewardType _type, double _reward)
    {
        // Instance creates the window closed if it does not exist yet. It is null when the
        // template is missing, and then no offer is made.
        var window = Instance;
        if (window == null)
            return;
        // The offer is filled in before opening, so the window never appears with the previous
        // offer's texts or button.
        window.Show(_type, _reward);
        WindowMgr.Instance.OpenWindow<FlyRewardWindow>();
    }

    private void Show(FlyRewardType type, double value)
    {
        curRewardType = type;
        reward = value;
        // Coin shows an amount and the other two a description, so just one of these labels is
        // visible at a time.
        txtReward?.SceneObject.SetActive(type == FlyRewardType.Coin);
        txtDesc?.SceneObject.SetActive(type != FlyRewardType.Coin);
        switch (type)
        {
            case FlyRewardType.Coin:
                Util.SetText(txtTitle, "Free Cash");
                Util.SetText(txtReward, AcNumMgr.ACNum(value, false, 3));
                Util.SetSprite(imgIcon, "coin_34", WindowKit.UI_ATLAS, false);
                break;
            case FlyRewardType.AutoCollect:
                Util.SetText(txtTitle, "Auto Collect");
                Util.SetText(txtDesc, "AUTO COLLECT IN ALL FACTORIES FOR 10 MIN!");
                Util.SetSprite(imgIcon, "Bonus_5B", WindowKit.UI_ATLAS, false);
                break;
            case FlyRewardType.Boost:
                Util.SetText(txtTitle, "Boost");
                Util.SetText(txtDesc, "SPEED UP YOUR PRODUCTION FOR 5 MIN!");
                Util.SetSprite(imgIcon, "energy", WindowKit.UI_ATLAS, false);
                break;
        }
        btnCollect?.SceneObject.SetActive(type == FlyRewardType.Coin);
        btnAutoCollect?.SceneObject.SetActive(type == FlyRewardType.AutoCollect);
        btnBoost?.SceneObject.SetActive(type == FlyRewardType.Boost);
    }

    public override void OnPreOpen()
    {
        // Runs before the window is activated, so the panel is not seen at full size ahead of its
        // pop in OnOpen. It also resets the scale of 1 left by an earlier opening.
        if (bg != null)
            bg.LocalScale = System.Numerics.Vector3.Zero;
    }

    /// <summary>
    /// The base class calls this when its open animation ends, so the pop follows that animation.
    /// SetUpdate(true) puts it on unscaled time, like the base animations.
    /// </summary>
    public override void OnOpen() => bg?.ScaleTo(1f, POP_TIME).SetUpdate(true);

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, CloseWindow);
        // One handler serves the three buttons because only the button matching curRewardType is
        // visible; a new offer type needs a case in both Show and SuccessAD.
        Listeners.Click(true, btnCollect, OnTakeClick);
        Listeners.Click(true, btnBoost, OnTakeClick);
        Listeners.Click(true, btnAutoCollect, OnTakeClick);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnClose, CloseWindow);
        Listeners.Click(false, btnCollect, OnTakeClick);
        Listeners.Click(false, btnBoost, OnTakeClick);
        Listeners.Click(false, btnAutoCollect, OnTakeClick);
    }

    /// <summary>
    /// Hands SuccessAD over as the callback; the click itself neither grants anything nor closes
    /// the window.
    /// </summary>
    private void OnTakeClick() => RewardedVideo.Show(PLACEMENT, SuccessAD);

    private void SuccessAD()
    {
        switch (curRewardType)
        {
            case FlyRewardType.Coin:
                CurrencyMgr.Instance.AddCoin(reward);
                break;
            case FlyRewardType.Boost:
                // This message and the auto-collect one carry no duration. The 5 and 10 minutes
                // are only wording in this window, so editing the texts in Show does not change
                // how long the effects last.
                Send.SendMsg(SendType.OpenBoost);
                break;
            case FlyRewardType.AutoCollect:
                Send.SendMsg(SendType.OpenAutoCollect);
                break;
        }
        CloseWindow();
    }
}
