using System.Numerics;
using System.Runtime.CompilerServices;

namespace Mudworks.Engine;

/// <summary>
/// Merges the static mesh renderers of its subtree into a few meshes in this object's space, each drawn with one
/// call. It rebuilds only when something in the subtree changed: a transform, an active flag, a mesh or a colour.
/// </summary>
public sealed class StaticBatch : Component
{
    /// <summary>Most vertices in one merged mesh, so each fits 16-bit indices.</summary>
    public const int MaxVerticesPerMesh = 65535;

    private List<Mesh> _meshes = new();
    private long _signature;
    private bool _built;

    public bool Enabled { get; set; } = true;

    public IReadOnlyList<Mesh> Meshes => _meshes;

    /// <summary>How many times the merged meshes were built.</summary>
    public int BuildCount { get; private set; }

    /// <summary>Rebuilds the merged meshes when the subtree changed since the last call.</summary>
    public void Refresh()
    {
        var signature = Signature(Transform, 17L);
        if (_built && signature == _signature)
            return;
        _signature = signature;
        _built = true;
        Rebuild();
    }

    private static long Signature(Transform t, long hash)
    {
        var obj = t.SceneObject;
        hash = Mix(hash, obj.ActiveSelf ? 1 : 2);
        if (!obj.ActiveSelf)
            return hash;
        hash = Mix(hash, t.Version);
        foreach (var component in obj.Components)
        {
            if (component is MeshRenderer { IsStatic: true } r)
            {
                hash = Mix(hash, r.Enabled ? 3 : 4);
                hash = Mix(hash, r.Mesh == null ? 0 : RuntimeHelpers.GetHashCode(r.Mesh));
                hash = Mix(hash, r.Mesh?.Version ?? 0);
                hash = Mix(hash, r.Material.Color.GetHashCode());
            }
        }
        var children = t.Children;
        hash = Mix(hash, children.Count);
        for (var i = 0; i < children.Count; i++)
            hash = Signature(children[i], hash);
        return hash;
    }

    private static long Mix(long hash, int value) => unchecked(hash * 1_000_003L + value);

    private void Rebuild()
    {
        BuildCount++;
        _meshes.Clear();
        Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal);
        var builder = new MeshBuilder();
        Collect(Transform, toLocal, ref builder);
        if (builder.VertexCount > 0)
            _meshes.Add(builder.Build(Name + " (batch)"));
    }

    private void Collect(Transform t, in Matrix4x4 toLocal, ref MeshBuilder builder)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
            return;
        foreach (var component in obj.Components)
        {
            if (component is MeshRenderer { IsStatic: true, Enabled: true, RenderMesh: { } mesh } r)
            {
                if (builder.VertexCount + mesh.VertexCount > MaxVerticesPerMesh && builder.VertexCount > 0)
                {
                    _meshes.Add(builder.Build(Name + " (batch)"));
                    builder = new MeshBuilder();
                }
                Append(builder, mesh, t.WorldMatrix * toLocal, r.Material.Color);
            }
        }
        foreach (var child in t.Children)
            Collect(child, toLocal, ref builder);
    }

    private static void Append(MeshBuilder builder, Mesh mesh, Matrix4x4 m, Vector4 color)
    {
        Matrix4x4.Invert(m, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = builder.VertexCount;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            var c = mesh.Colors == null ? color : mesh.Colors[i] * color;
            builder.AddVertex(Vector3.Transform(mesh.Vertices[i], m), n.LengthSquared() > 0 ? Vector3.Normalize(n) : n, c);
        }
        // A mirroring transform turns the winding inside out.
        var mirrored = m.GetDeterminant() < 0f;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            if (mirrored)
                builder.AddTriangleAsIs(first + indices[i], first + indices[i + 2], first + indices[i + 1]);
            else
                builder.AddTriangleAsIs(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        }
    }

    protected internal override void OnCloned()
    {
        // The copy's list was shared with the original; start it empty and build on first use.
        _meshes = new List<Mesh>();
        _built = false;
        BuildCount = 0;
    }
}
