using System.Numerics;

namespace Mudworks.Engine;

/// <summary>What a renderer paints its mesh with: a colour, lit by the scene's light unless unlit.</summary>
public sealed class Material
{
    private Vector4 _color;
    private bool _unlit;

    public Material(Vector4 color, string name = "Material")
    {
        _color = color;
        Name = name;
    }

    public Material(float r, float g, float b, float a = 1f)
        : this(new Vector4(r, g, b, a))
    {
    }

    public string Name { get; set; }

    public Vector4 Color
    {
        get => _color;
        set
        {
            _color = value;
            Version++;
        }
    }

    /// <summary>Drawn at full colour without light, such as glowing or painted-on things.</summary>
    public bool Unlit
    {
        get => _unlit;
        set
        {
            _unlit = value;
            Version++;
        }
    }

    /// <summary>Bumped on every change; static batches compare it instead of hashing colours.</summary>
    internal int Version { get; private set; }

    public Material Clone() => new(Color, Name) { Unlit = Unlit };
}
