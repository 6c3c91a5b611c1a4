using System.Numerics;

namespace Mudworks.Engine;

/// <summary>A sprite drawn in the world on the transform's XY plane, facing −Z, centred on the object.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Pixels of a sprite's native size per world unit.</summary>
    public const float PixelsPerUnit = 100f;

    public Sprite? Sprite { get; set; }

    public Vector4 Color { get; set; } = Vector4.One;

    public bool Enabled { get; set; } = true;

    /// <summary>Local size of the drawn quad: the sprite's native size over <see cref="PixelsPerUnit"/>.</summary>
    public Vector2 Size => Sprite == null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) / PixelsPerUnit;
}
