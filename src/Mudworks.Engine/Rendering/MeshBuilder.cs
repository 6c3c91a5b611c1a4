using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Collects vertices and triangles; each triangle is wound to face along its vertices' normals.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector4> _colors = new();
    private readonly List<int> _indices = new();
    private bool _hasColors;

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(Vector4.One);
        return _vertices.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector4 color)
    {
        _hasColors |= color != Vector4.One;
        var index = AddVertex(position, normal);
        _colors[index] = color;
        return index;
    }

    /// <summary>Adds a triangle, swapping two corners when needed so its front faces along the normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = _vertices[a];
        var facing = Vector3.Cross(_vertices[c] - pa, _vertices[b] - pa);
        var normal = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(facing, normal) < 0f)
            (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a triangle exactly as wound (for copies of meshes that are already wound).</summary>
    public void AddTriangleAsIs(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles over four corners given in order around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh Build(string name) =>
        new(name, _vertices.ToArray(), _normals.ToArray(), _indices.ToArray(), _hasColors ? _colors.ToArray() : null);
}
