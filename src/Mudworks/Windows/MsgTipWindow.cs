using System.Collections;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The short message toast ("Not much cash", "Please wait, AD not ready"): shown for 1.5 s, then its "Close"
/// animation plays and it closes 0.5 s later. A new tip while it shows only replaces the text.
/// </summary>
public sealed class MsgTipWindow : BaseWindowWrapper<MsgTipWindow>
{
    public const string CLOSE_TRIGGER = "Close";
    public const float CLOSE_DELAY = 0.5f;

    public Label? txtTitle;
    public Animator? m_anim;
    public Button? btnClose;
    public float curTime;
    public float closeTime = 1.5f;
    public Coroutine? coDelay;

    public override bool TakesKeys => false;

    /// <summary>Tips that refuse the player something ("Not much cash", "Not much diamonds") buzz instead of chiming.</summary>
    public const string REFUSAL_PREFIX = "Not much";

    public static void ShowTip(string titleStr, params object[] objs)
    {
        SoundMgr.Instance.PlaySound(titleStr.StartsWith(REFUSAL_PREFIX, StringComparison.Ordinal) ? SoundNames.NotEnough : SoundNames.Toast);
        Util.SetText(Instance?.txtTitle, titleStr, objs);
        WindowMgr.Instance.OpenWindow<MsgTipWindow>();
    }

    public override void InitCtrl()
    {
        txtTitle = Util.GetChildControl<Label>(SceneObject, "Root/imgBG/txtTitle");
        m_anim = Util.GetChildControl<Animator>(SceneObject, "Root/imgBG");
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/btnClose");
    }

    public override void OnPreOpen() => curTime = 0f;

    public override void OnOpen()
    {
        m_anim?.Rebind();
        if (coDelay != null)
        {
            StopCoroutine(coDelay);
            coDelay = null;
        }
    }

    public override void InitMsg() => Listeners.Click(true, btnClose, OnCloseClick);

    public override void ClearMsg() => Listeners.Click(false, btnClose, OnCloseClick);

    protected override void Update()
    {
        if (coDelay != null)
            return;
        curTime += Time.DeltaTime;
        if (curTime < closeTime)
            return;
        curTime = 0f;
        m_anim?.SetTrigger(CLOSE_TRIGGER);
        coDelay = StartCoroutine(CloseStep());
    }

    private IEnumerator CloseStep()
    {
        yield return new WaitForSeconds(CLOSE_DELAY);
        coDelay = null;
        WindowMgr.Instance.CloseWindow<MsgTipWindow>();
    }

    private void OnCloseClick()
    {
        if (coDelay == null)
            curTime = closeTime;
    }
}
