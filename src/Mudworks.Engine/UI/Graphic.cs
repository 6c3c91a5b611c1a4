using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Something a canvas draws in its element's rectangle: an image or a label.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rectTransform;

    /// <summary>Red, green, blue, alpha in 0..1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Whether the pointer can hit this graphic (and so its button, and block what is behind).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A button's pressed or disabled look, multiplied into <see cref="Color"/> when drawn.</summary>
    public Vector4 Tint { get; internal set; } = Vector4.One;

    public RectTransform RectTransform => _rectTransform ??= SceneObject.GetOrAddComponent<RectTransform>();
}
