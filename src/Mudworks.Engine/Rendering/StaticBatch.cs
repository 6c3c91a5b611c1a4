using System.Numerics;
using System.Runtime.CompilerServices;

namespace Mudworks.Engine;

/// <summary>
/// Merges the static, lit, opaque mesh renderers of its subtree into a few meshes in this object's space, each drawn
/// with one call. It rebuilds only when something that shapes them changed: a local transform on the way to a static
/// renderer, an active flag, a mesh or a material. Moving the batch itself (or its parents), or moving parts that hold
/// no static renderer, needs no rebuild.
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
        var signature = 17L;
        AddSignature(Transform, ref signature, root: true);
        if (_built && signature == _signature)
            return;
        _signature = signature;
        _built = true;
        Rebuild();
    }

    /// <summary>True when a renderer below a batch is merged into it rather than drawn on its own.</summary>
    public static bool Merges(MeshRenderer renderer) =>
        renderer is { IsStatic: true, Material: { Unlit: false, Color.W: >= 1f } };

    /// <summary>
    /// Mixes into <paramref name="hash"/> what the merged meshes depend on below <paramref name="t"/>, and says whether
    /// anything there is static. Objects with no static renderer below them (workers, coins) may move freely.
    /// </summary>
    private static bool AddSignature(Transform t, ref long hash, bool root)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
            return false;
        var subtree = 17L;
        var holdsStatic = false;
        foreach (var component in obj.Components)
        {
            if (component is MeshRenderer { IsStatic: true } r)
            {
                holdsStatic = true;
                subtree = Mix(subtree, r.Enabled ? 3 : 4);
                subtree = Mix(subtree, r.Mesh == null ? 0 : RuntimeHelpers.GetHashCode(r.Mesh));
                subtree = Mix(subtree, r.Mesh?.Version ?? 0);
                subtree = Mix(subtree, r.Material.Color.GetHashCode());
                subtree = Mix(subtree, r.Material.Unlit ? 5 : 6);
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            holdsStatic |= AddSignature(children[i], ref subtree, root: false);
        if (!holdsStatic)
            return false;
        // Local values, not the transform's version: that one also changes when the batch root moves.
        if (!root)
        {
            hash = Mix(hash, t.LocalPosition.GetHashCode());
            hash = Mix(hash, t.LocalRotation.GetHashCode());
            hash = Mix(hash, t.LocalScale.GetHashCode());
        }
        hash = Mix(hash, subtree.GetHashCode());
        return true;
    }

    private static long Mix(long hash, int value) => unchecked(hash * 1_000_003L + value);

    private void Rebuild()
    {
        BuildCount++;
        _meshes.Clear();
        var builder = new MeshBuilder();
        // Parts are placed by their local chain below the root, so a root at zero scale (a floor rising) still builds.
        Collect(Transform, Matrix4x4.Identity, ref builder);
        if (builder.VertexCount > 0)
            _meshes.Add(builder.Build(Name + " (batch)"));
    }

    private void Collect(Transform t, in Matrix4x4 toRoot, ref MeshBuilder builder)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
            return;
        foreach (var component in obj.Components)
        {
            if (component is MeshRenderer { Enabled: true, RenderMesh: { } mesh } r && Merges(r))
            {
                if (builder.VertexCount + mesh.VertexCount > MaxVerticesPerMesh && builder.VertexCount > 0)
                {
                    _meshes.Add(builder.Build(Name + " (batch)"));
                    builder = new MeshBuilder();
                }
                Append(builder, mesh, toRoot, r.Material.Color);
            }
        }
        foreach (var child in t.Children)
            Collect(child, child.LocalMatrix * toRoot, ref builder);
    }

    private static void Append(MeshBuilder builder, Mesh mesh, Matrix4x4 m, Vector4 color)
    {
        // A part scaled to zero on an axis is invisible; its normals cannot be taken.
        if (!Matrix4x4.Invert(m, out var inverse))
            return;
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
