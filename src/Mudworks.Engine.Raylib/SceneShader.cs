using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>One compiled scene shader; its per-pass uniforms (view-projection, light, eye) are set once per pass.</summary>
internal sealed class SceneShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _viewProjection;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _skyColor;
    private readonly int _groundColor;
    private readonly int _viewPosition;

    public SceneShader(string vertex, string fragment)
    {
        _shader = LoadShaderFromMemory(vertex, fragment);
        if (!IsShaderValid(_shader))
            throw new InvalidOperationException("The scene shader did not compile.");
        _viewProjection = GetShaderLocation(_shader, "viewProjection");
        _lightDirection = GetShaderLocation(_shader, "lightDirection");
        _lightColor = GetShaderLocation(_shader, "lightColor");
        _skyColor = GetShaderLocation(_shader, "skyColor");
        _groundColor = GetShaderLocation(_shader, "groundColor");
        _viewPosition = GetShaderLocation(_shader, "viewPosition");
    }

    public uint Id => _shader.Id;

    /// <summary>Binds the program and sets what stays the same for a whole camera pass.</summary>
    public void BeginPass(in Matrix4x4 viewProjection, in SceneLight light, Vector3 viewPosition)
    {
        Rlgl.EnableShader(_shader.Id);
        // GL reads the matrix by columns; the transpose turns the row-vector convention into GL's column vectors.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
        Set(_lightDirection, light.Direction);
        Set(_lightColor, light.Color);
        Set(_skyColor, light.SkyColor);
        Set(_groundColor, light.GroundColor);
        Set(_viewPosition, viewPosition);
    }

    private static unsafe void Set(int location, Vector3 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Dispose() => UnloadShader(_shader);
}
