using System.Numerics;

namespace Mudworks.Engine;

/// <summary>What a renderer paints its mesh with: a colour, lit by the scene's light unless unlit.</summary>
public sealed class Material
{
    public Material(Vector4 color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public Material(float r, float g, float b, float a = 1f)
        : this(new Vector4(r, g, b, a))
    {
    }

    public string Name { get; set; }

    public Vector4 Color { get; set; }

    /// <summary>Drawn at full colour without light, such as glowing or painted-on things.</summary>
    public bool Unlit { get; set; }

    public Material Clone() => new(Color, Name) { Unlit = Unlit };
}
