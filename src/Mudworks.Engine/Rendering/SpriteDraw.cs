using System.Numerics;

namespace Mudworks.Engine;

/// <summary>A sprite on a unit quad (see <see cref="Meshes.Quad"/>) placed by a world matrix that includes its size.</summary>
public readonly record struct SpriteDraw(Sprite Sprite, Matrix4x4 World, Vector4 Color);
