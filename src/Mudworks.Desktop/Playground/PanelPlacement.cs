using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Keeps the panel along the bottom of a portrait window and in the right three quarters of a landscape one.</summary>
public sealed class PanelPlacement : Behaviour
{
    protected override void Update()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null)
            return;
        var landscape = Screen.Width > Screen.Height;
        rect.AnchorMin = new Vector2(landscape ? 0.25f : 0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
    }
}
