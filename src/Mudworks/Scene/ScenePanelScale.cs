using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Keeps a panel standing in the diorama at least as large on screen as a phone held upright shows it: a shorter
/// window (landscape) or a wider field of view would otherwise shrink its text below reading size. Only ever grows
/// the panel, and by a bounded amount, so it never crowds the plots around it.
/// </summary>
public sealed class ScenePanelScale : Behaviour
{
    /// <summary>Pixels per world unit at the panel's distance, per unit of distance, in the upright 540×960 view.</summary>
    public const float ReferencePixels = 960f / 1.1547005f;

    /// <summary>As far as two first-row panels can grow in a landscape window before they meet over the path.</summary>
    public const float MaxGrow = 1.15f;

    /// <summary>The panel's own scale, as built.</summary>
    public float BaseScale = 1f;

    private float shownGrow = -1f;

    protected override void Update() => Apply();

    /// <summary>Sets the scale for the current window and camera; does nothing when it would not change.</summary>
    public void Apply()
    {
        var camera = Camera.Main;
        if (camera == null || Screen.Height <= 0)
            return;
        var grow = Grow(Screen.Height, camera.FieldOfView);
        if (grow == shownGrow)
            return;
        shownGrow = grow;
        Transform.LocalScale = new Vector3(BaseScale * grow);
    }

    /// <summary>How much to grow a panel in a window <paramref name="screenHeight"/> pixels high seen through <paramref name="fieldOfView"/> degrees.</summary>
    public static float Grow(int screenHeight, float fieldOfView)
    {
        var pixels = screenHeight / (2f * MathF.Tan(fieldOfView * MathF.PI / 360f));
        // Rounded to a step so a field-of-view tween does not rescale the panel every frame by a hair.
        var grow = MathF.Round(ReferencePixels / pixels * 20f) / 20f;
        return Math.Clamp(grow, 1f, MaxGrow);
    }
}
