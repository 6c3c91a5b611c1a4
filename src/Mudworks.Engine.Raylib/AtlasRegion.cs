using System.Numerics;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Where a picture lies in the atlas: its page (whose texture may be replaced when pictures are added) and its corners
/// in texture coordinates.
/// </summary>
internal readonly record struct AtlasRegion(int Page, Vector2 Min, Vector2 Max)
{
    /// <summary>A point of the picture, from its unit coordinates (u right, v down as stored).</summary>
    public Vector2 At(float u, float v) => new(Min.X + (Max.X - Min.X) * u, Min.Y + (Max.Y - Min.Y) * v);
}
