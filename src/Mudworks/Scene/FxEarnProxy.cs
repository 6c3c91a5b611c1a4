using System.Globalization;
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The rising "+12.5K" over a floor after a trip pays, with "x2" below while a boost multiplies; lives 2 s.</summary>
public sealed class FxEarnProxy : Behaviour
{
    public const float LIFE_TIME = 2f;

    /// <summary>How far from the drop point a pop-up may start, across and upwards: many landing at once spread out.</summary>
    private const float SPREAD_X = 0.9f;
    private const float SPREAD_UP = 0.8f;

    /// <summary>Starts above a worker's head, so the worker dropping the coins does not stand in front of the number.</summary>
    private const float LIFT = 1.3f;

    /// <summary>White with a dark outline: gold thinned by the fade read as pale green on the meadow.</summary>
    private static readonly Vector4 TextColor = Vector4.One;
    private static readonly Vector4 OutlineColor = new(0.16f, 0.1f, 0.04f, 1f);
    private const float OUTLINE = 5f;

    private Animator? animEarn;
    private Label? txtEarn;
    private TimeDelayProxy? delay;
    private Action? clear;

    public ItemState State { get; private set; }

    public FloorView? FloorView { get; private set; }

    public string Text => txtEarn?.Text ?? string.Empty;

    public void SetData(double gain, FloorView floorView)
    {
        animEarn ??= GetComponent<Animator>();
        if (txtEarn == null && Transform.Find("Text (KVX)")?.SceneObject.GetComponent<Label>() is { } label)
        {
            txtEarn = label;
            label.Color = TextColor;
            label.OutlineColor = OutlineColor;
            label.OutlineWidth = OUTLINE;
        }
        clear ??= ClearData;
        FloorView = floorView;
        State = ItemState.InUse;
        animEarn?.Rebind();
        var random = Runtime.Current.Random;
        Transform.Position += new Vector3(random.Range(-SPREAD_X, SPREAD_X), LIFT + random.Range(0f, SPREAD_UP), 0f);
        SetEarnText(gain, BoostMgr.Instance.TotalMul);
        SceneObject.SetActive(true);
        StopDelay();
        delay = TimeDelayCtrl.Instance.AddDelay(LIFE_TIME, clear);
    }

    // "+" and the rounded gain, and on a second line "x" and the boost factor while one is on. A pop-up is pooled
    // and the gains of a floor repeat, so its label mostly keeps its text and no string is made.
    private void SetEarnText(double gain, float mul)
    {
        if (txtEarn == null)
            return;
        Span<char> text = stackalloc char[AcNumMgr.TEXT_ROOM];
        text[0] = '+';
        var length = AcNumMgr.ACNumToRound(gain, 3, text[1..]);
        if (length >= 0 && mul > 1f)
            length = "\nx".TryCopyTo(text[(length + 1)..]) && mul.TryFormat(text[(length + 3)..], out var factor, default, CultureInfo.CurrentCulture)
                ? length + 2 + factor
                : -1;
        if (length >= 0)
            txtEarn.SetText(text[..(length + 1)]);
        else
            txtEarn.Text = "+" + ToolMgr.Instance.ACNumToRound(gain, 3) + (mul > 1f ? "\nx" + mul.ToString(CultureInfo.CurrentCulture) : "");
    }

    public void ClearData()
    {
        StopDelay();
        State = ItemState.None;
        ObjectPool.Instance.Recycle(SceneObject, true);
        FloorView?.HideEarn(this);
        FloorView = null;
    }

    // The countdown entry is pooled: stop it only while it still counts for this pop-up.
    private void StopDelay()
    {
        if (delay != null && delay.action == clear)
            delay.Stop();
        delay = null;
    }
}
