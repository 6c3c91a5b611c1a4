using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Lets an always-on screen (the main screen, the currency bar) span the whole window instead of the portrait column,
/// so what is anchored to an edge or a corner sits at the real one in landscape. On a portrait window the two are
/// the same.
/// </summary>
public static class ScreenWide
{
    public static void Apply(SceneObject root)
    {
        if (root.GetComponent<PortraitColumn>() is { } column)
            SceneObject.DestroyComponent(column);
        var rect = root.GetComponent<RectTransform>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
