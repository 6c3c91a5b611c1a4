using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>
/// Keeps the panel along the bottom of a portrait window; in a landscape one it shrinks into the bottom-right
/// corner, so the scene above and beside it stays in view.
/// </summary>
public sealed class PanelPlacement : Behaviour
{
    private const float LandscapeScale = 0.7f;
    private static readonly Vector2 LandscapeSize = new(1060f, 600f);

    protected override void Update()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null)
            return;
        var landscape = Screen.Width > Screen.Height;
        rect.AnchorMin = landscape ? new Vector2(1f, 0f) : Vector2.Zero;
        rect.AnchorMax = landscape ? new Vector2(1f, 0f) : new Vector2(1f, 0f);
        rect.Pivot = landscape ? new Vector2(1f, 0f) : new Vector2(0.5f, 0f);
        rect.SizeDelta = landscape ? LandscapeSize : new Vector2(-60f, 600f);
        rect.AnchoredPosition = landscape ? new Vector2(-20f, 20f) : new Vector2(0f, 40f);
        var scale = landscape ? LandscapeScale : 1f;
        if (Transform.LocalScale.X != scale)
            Transform.LocalScale = new Vector3(scale);
    }
}
