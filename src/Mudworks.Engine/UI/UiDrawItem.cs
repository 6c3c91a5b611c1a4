using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// One visible image or label of a frame. Corners are in world space (UI world coordinates for screen-space canvases);
/// <see cref="World"/> maps the element's local units, in which <see cref="Rect"/> and the label's line positions are
/// given, to world space. Read sprite, fill and text settings from <see cref="Image"/> or <see cref="Label"/>.
/// </summary>
public struct UiDrawItem
{
    public Graphic Graphic;
    public Canvas Canvas;
    public Matrix4x4 World;
    public UiRect Rect;
    public Vector3 BottomLeft;
    public Vector3 TopLeft;
    public Vector3 TopRight;
    public Vector3 BottomRight;

    /// <summary>The graphic's colour times its button tint times the canvas groups' alpha.</summary>
    public Vector4 Color;

    /// <summary>When set, draw only inside <see cref="Clip"/>, a rectangle in screen pixels.</summary>
    public bool Clipped;

    public UiRect Clip;

    public readonly Image? Image => Graphic as Image;

    public readonly Label? Label => Graphic as Label;

    public readonly bool ScreenSpace => Canvas.IsScreenSpace;

    /// <summary>Screen pixels per local unit along the element's x axis, for sizing fonts and outlines.</summary>
    public readonly float PixelsPerUnit
    {
        get
        {
            var a = UiSpace.CanvasWorldToScreen(Canvas, BottomLeft);
            var b = UiSpace.CanvasWorldToScreen(Canvas, BottomRight);
            return Rect.Width <= 0f ? 0f : Vector2.Distance(a, b) / Rect.Width;
        }
    }
}
