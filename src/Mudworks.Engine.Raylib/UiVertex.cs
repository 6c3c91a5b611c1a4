using Raylib_cs;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Puts UI vertices into raylib's batch with the values the UI shader reads from them, packed as
/// <see cref="UiShaderSources"/> describes. Texture coordinates must lie inside (0, 1), as atlas places do.
/// </summary>
internal readonly struct UiVertex
{
    private const float LevelSteps = 64f;
    private const float MaxLevel = 15f;

    private readonly float _uWhole;
    private readonly float _vWhole;
    private readonly float _z;

    /// <param name="level">Mip level to read.</param>
    /// <param name="outlineAlpha">Outline alpha, 0..255; 0 for none.</param>
    /// <param name="outlineRgb">Outline colour as r × 65536 + g × 256 + b.</param>
    public UiVertex(float level, byte outlineAlpha, float outlineRgb)
    {
        _uWhole = MathF.Round(Math.Clamp(level, 0f, MaxLevel) * LevelSteps);
        _vWhole = outlineAlpha;
        _z = outlineRgb;
    }

    /// <summary>Sets the field's sharpness and the outline's reach for the vertices that follow.</summary>
    public static void Field(float sharpness, float reach) => Rlgl.Normal3f(sharpness, reach, 1f);

    /// <summary>For the pictures that follow: the texel as it is, no outline.</summary>
    public static void PictureField() => Field(1f, 0f);

    public void Put(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u + _uWhole, v + _vWhole);
        Rlgl.Vertex3f(x, y, _z);
    }
}
