/*
 * Keeps a tap bar that, once full, becomes a boost countdown. AddValue raises Value and lets a
 * tween bring the picture after it, while Update drains the bar or, during a boost, counts
 * boostTimer down. Both ends of the boost are announced by an OpenGodBoost message, sent after
 * IsBoost has changed. Awake has to run before AddValue, which uses the callback made there.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The god's tap bar: each accepted tap adds 0.05 and the bar drains by 0.2 a second; a full bar starts the
/// 30-second god boost, during which the bar runs down in the boost colour.
/// </summary>
public sealed class GodProgressProxy : Behaviour
{
    public const float BOOST_TIME = 30f;
    public const string NORMAL_COLOR = "#49EEFD";
    public const string BOOST_COLOR = "#FF8200";
    private const float STEP = 0.05f;
    private const float SHOW_TIME = 0.25f;
    private const float FILL_TIME = 0.2f;

    private static readonly Vector4 NormalColor = ColorOf(NORMAL_COLOR);
    private static readonly Vector4 BoostColor = ColorOf(BOOST_COLOR);

    private readonly float downSpeed = 0.2f;
    private Transform? barGO;
    private Image? imgFill;
    /// <summary>
    /// Non-null while the fill is still rising to Value; Update does not drain until fillDone
    /// clears it.
    /// </summary>
    private Tween? valueTW;
    private float boostTimer;
    private Action? fillDone;

    public bool IsBoost { get; private set; }

    public float Value { get; private set; }

    public float BoostTimer => boostTimer;

    public float Fill => imgFill?.FillAmount ?? 0f;

    protected override void Awake()
    {
        barGO = Transform.Find("progress bar");
        imgFill = Transform.Find("progress bar/BG/bar")?.SceneObject.GetComponent<Image>();
        fillDone = () => valueTW = null;
        if (barGO != null)
            barGO.LocalScale = new Vector3(0f, 1f, 1f);
        SetFill(0f);
        IsBoost = false;
        Value = 0f;
    }

    /// <summary>
    /// Must not be called during a boost: Value stays 1 until the end, so another call would set
    /// the timer back to 30 s.
    /// </summary>
    public void AddValue()
    {
        // An exact test works because the clamp and the boost's end both leave exactly 0; only
        // then is the bar hidden and in need of opening.
        if (Value == 0f)
            barGO?.ScaleX(1f, SHOW_TIME);
        Value = Math.Clamp(Value + STEP, 0f, 1f);
        valueTW?.Kill();
        valueTW = imgFill?.FillTo(Value, FILL_TIME).Ease(Ease.Linear).OnComplete(fillDone!);
        if (Value < 1f)
            return;
        IsBoost = true;
        imgFill?.ColorTo(BoostColor, 0.3f);
        boostTimer = BOOST_TIME;
        Send.SendMsg(SendType.OpenGodBoost, true);
    }

    protected override void Update()
    {
        if (IsBoost)
        {
            boostTimer -= Time.DeltaTime;
            // The last tap's fill tween may still be running and would fight the countdown over
            // the same fill amount.
            valueTW?.Kill();
            valueTW = null;
            // The share of time left: with 15 of the 30 seconds gone the bar is half full.
            SetFill(boostTimer / BOOST_TIME);
            if (boostTimer > 0f)
                return;
            boostTimer = 0f;
            Value = 0f;
            SetFill(0f);
            barGO?.ScaleX(0f, SHOW_TIME);
            IsBoost = false;
            if (imgFill != null)
                imgFill.Color = NormalColor;
            Send.SendMsg(SendType.OpenGodBoost, false);
            return;
        }
        if (Value <= 0f || valueTW != null)
            return;
        // At 0.2 a second, a bar at 0.5 is empty after 2.5 s without taps.
        Value = Math.Clamp(Value - downSpeed * Time.DeltaTime, 0f, 1f);
        SetFill(Value);
        if (Value <= 0f)
            barGO?.ScaleX(0f, SHOW_TIME);
    }

    private static Vector4 ColorOf(string html) => HtmlColor.TryParse(html, out var color) ? color : Vector4.One;

    private void SetFill(float amount)
    {
        if (imgFill != null)
            imgFill.FillAmount = amount;
    }
}
