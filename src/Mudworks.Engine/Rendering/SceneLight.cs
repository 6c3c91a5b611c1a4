using System.Numerics;

namespace Mudworks.Engine;

/// <summary>The light one frame is drawn with: direction the light travels, its colour, and the ambient pair.</summary>
public readonly record struct SceneLight(Vector3 Direction, Vector3 Color, Vector3 SkyColor, Vector3 GroundColor)
{
    public static SceneLight Default { get; } = new(
        Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f)),
        new Vector3(0.8f, 0.74f, 0.64f),
        new Vector3(0.5f, 0.53f, 0.62f),
        new Vector3(0.36f, 0.29f, 0.24f));

    public static SceneLight From(DirectionalLight light) =>
        new(Vector3.Normalize(light.Direction), light.Color * light.Intensity, light.SkyColor, light.GroundColor);
}
