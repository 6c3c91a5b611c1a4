using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Merges the static, lit, opaque mesh renderers of its subtree into a few meshes in this object's space, each drawn
/// with one call. It rebuilds only when something that shapes them changed: a local transform on the way to a merged
/// renderer, a child joining or leaving, an active flag, a renderer turning static, a mesh or a material. Transforms and
/// the hierarchy mark the batch dirty as they change; the merged renderers' versions are compared, a few integers each.
/// Moving the batch itself (or its parents), or moving parts that hold no static renderer, needs no rebuild.
/// </summary>
public sealed class StaticBatch : Component
{
    /// <summary>Most vertices in one merged mesh, so each fits 16-bit indices.</summary>
    public const int MaxVerticesPerMesh = 65535;

    private List<Mesh> _meshes = new();
    private List<Merged> _merged = new();
    private List<Transform> _chain = new();
    private List<Part> _parts = new();
    private bool _dirty = true;

    public bool Enabled { get; set; } = true;

    public IReadOnlyList<Mesh> Meshes => _meshes;

    /// <summary>How many times the merged meshes were built.</summary>
    public int BuildCount { get; private set; }

    /// <summary>Rebuilds the merged meshes when the subtree changed since the last call.</summary>
    public void Refresh()
    {
        if (!_dirty && !MergedChanged())
            return;
        _dirty = false;
        Rebuild();
    }

    internal void MarkDirty() => _dirty = true;

    /// <summary>Marks every batch at or above <paramref name="t"/> dirty.</summary>
    internal static void MarkDirtyAbove(Transform? t)
    {
        for (; t != null; t = t.Parent)
            t.SceneObject.GetComponent<StaticBatch>()?.MarkDirty();
    }

    /// <summary>Marks the batches above a subtree that joins, leaves or shows up, when it holds a static renderer.</summary>
    internal static void SubtreeChanged(Transform t)
    {
        if (HoldsStatic(t))
            MarkDirtyAbove(t.Parent);
    }

    /// <summary>True when a renderer below a batch is merged into it rather than drawn on its own.</summary>
    public static bool Merges(MeshRenderer renderer) =>
        renderer is { IsStatic: true, Material: { Unlit: false, Color.W: >= 1f } };

    private static bool HoldsStatic(Transform t)
    {
        foreach (var component in t.SceneObject.Components)
        {
            if (component is MeshRenderer { IsStatic: true })
                return true;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (HoldsStatic(children[i]))
                return true;
        }
        return false;
    }

    private bool MergedChanged()
    {
        foreach (var m in _merged)
        {
            if (m.Renderer.Version != m.RendererVersion || m.Renderer.Material.Version != m.MaterialVersion ||
                (m.Renderer.Mesh?.Version ?? 0) != m.MeshVersion)
                return true;
        }
        return false;
    }

    private void Rebuild()
    {
        BuildCount++;
        _meshes.Clear();
        _merged.Clear();
        foreach (var t in _chain)
        {
            if (t.MergedInto == this)
                t.MergedInto = null;
        }
        _chain.Clear();
        // Parts are placed by their local chain below the root, so a root at zero scale (a floor rising) still builds.
        Collect(Transform, Matrix4x4.Identity);
        // Highest top first: the camera looks down, so what stands higher covers what lies below it, and the ground
        // drawn last skips the pixels already covered. Ties keep the order of the hierarchy.
        _parts.Sort(static (a, b) => a.Top != b.Top ? b.Top.CompareTo(a.Top) : a.Order.CompareTo(b.Order));
        var builder = new MeshBuilder();
        foreach (var part in _parts)
        {
            if (builder.VertexCount + part.Mesh.VertexCount > MaxVerticesPerMesh && builder.VertexCount > 0)
            {
                _meshes.Add(builder.Build(Name + " (batch)"));
                builder = new MeshBuilder();
            }
            Append(builder, part.Mesh, part.ToRoot, part.Color);
        }
        _parts.Clear();
        if (builder.VertexCount > 0)
            _meshes.Add(builder.Build(Name + " (batch)"));
    }

    private void Collect(Transform t, in Matrix4x4 toRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
            return;
        // Hidden parts come back through their active flag, which marks the batches above them.
        Watch(t);
        foreach (var component in obj.Components)
        {
            if (component is MeshRenderer { IsStatic: true } watched)
                _merged.Add(new Merged(watched, watched.Version, watched.Material.Version, watched.Mesh?.Version ?? 0));
            if (component is MeshRenderer { Enabled: true, RenderMesh: { } mesh } r && Merges(r))
                _parts.Add(new Part(mesh, toRoot, r.Material.Color, mesh.Bounds.Transformed(toRoot).Max.Y, _parts.Count));
        }
        foreach (var child in t.Children)
            Collect(child, child.LocalMatrix * toRoot);
    }

    // Every transform of the subtree tells this batch when its local placement or its children change; parts
    // without static renderers below them are left unwatched, so workers and coins move freely.
    private void Watch(Transform t)
    {
        if (t == Transform || !HoldsStatic(t))
            return;
        t.MergedInto = this;
        _chain.Add(t);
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
        // The copy's lists were shared with the original; start them empty and build on first use.
        _meshes = new List<Mesh>();
        _merged = new List<Merged>();
        _chain = new List<Transform>();
        _parts = new List<Part>();
        _dirty = true;
        BuildCount = 0;
    }

    private readonly record struct Part(Mesh Mesh, Matrix4x4 ToRoot, Vector4 Color, float Top, int Order);

    private readonly record struct Merged(MeshRenderer Renderer, int RendererVersion, int MaterialVersion, int MeshVersion);
}
