using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>One compiled scene shader and the material that carries it and the batch colour.</summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _skyColor;
    private readonly int _groundColor;
    private readonly int _viewPosition;

    public SceneShader(string vertex, string fragment, bool instanced)
    {
        Shader = LoadShaderFromMemory(vertex, fragment);
        if (!IsShaderValid(Shader))
            throw new InvalidOperationException("The scene shader did not compile.");
        Shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = GetShaderLocation(Shader, "mvp");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
            ? GetShaderLocationAttrib(Shader, "instanceTransform")
            : GetShaderLocation(Shader, "matModel");
        _lightDirection = GetShaderLocation(Shader, "lightDirection");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _skyColor = GetShaderLocation(Shader, "skyColor");
        _groundColor = GetShaderLocation(Shader, "groundColor");
        _viewPosition = GetShaderLocation(Shader, "viewPosition");
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    public Raylib_cs.Material Material;

    public void SetColor(Vector4 color) =>
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToColor(color);

    public void SetLight(in SceneLight light, Vector3 viewPosition)
    {
        Set(_lightDirection, light.Direction);
        Set(_lightColor, light.Color);
        Set(_skyColor, light.SkyColor);
        Set(_groundColor, light.GroundColor);
        Set(_viewPosition, viewPosition);
    }

    private void Set(int location, Vector3 value)
    {
        if (location >= 0)
            SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => UnloadShader(Shader);
}
