/*
 * Blends vertex positions and normals on the CPU, and only when RenderMesh is read. At either end
 * of the weight range the getter hands out a source mesh itself; in between it returns one cached
 * mesh, which StartMorph allocates for a pair of meshes and UpdateMorph refills when the weight
 * has moved. Setting a weight therefore costs nothing until the next read.
 */
using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// A mesh renderer that morphs between its mesh and one target shape of the same vertex layout, by a weight
/// of 0 (the mesh) to 100 (the target), like a single blend shape.
/// </summary>
public sealed class BlendShapeRenderer : MeshRenderer
{
    private Mesh? _morph;
    private float _weight;
    /// <summary>
    /// NaN equals nothing, itself included, so a fresh morph is filled on its first read whatever
    /// the weight.
    /// </summary>
    private float _builtWeight = float.NaN;
    private Mesh? _builtFrom;
    private Mesh? _builtTo;
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];

    public Mesh? BlendTarget { get; set; }

    public float GetBlendShapeWeight(int index) => index == 0 ? _weight : 0f;

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index == 0)
            _weight = Math.Clamp(weight, 0f, 100f);
    }

    public override Mesh? RenderMesh
    {
        get
        {
            var from = Mesh;
            var to = BlendTarget;
            // Without a target of equal vertex count, the base mesh is shown unblended.
            if (from == null || to == null || to.VertexCount != from.VertexCount || _weight <= 0f)
                return from;
            if (_weight >= 100f)
                return to;
            if (_morph == null || _builtFrom != from || _builtTo != to)
                StartMorph(from, to);
            if (_builtWeight != _weight)
                UpdateMorph(from, to);
            return _morph;
        }
    }

    private void StartMorph(Mesh from, Mesh to)
    {
        _vertices = new Vector3[from.VertexCount];
        _normals = new Vector3[from.VertexCount];
        // Vertices and normals are cloned because they change with the weight; indices and colours
        // are passed on from the base mesh.
        _morph = new Mesh(from.Name + "+" + to.Name, (Vector3[])from.Vertices.Clone(), (Vector3[])from.Normals.Clone(), from.Indices, from.Colors);
        _builtFrom = from;
        _builtTo = to;
        _builtWeight = float.NaN;
    }

    private void UpdateMorph(Mesh from, Mesh to)
    {
        var t = _weight / 100f;
        for (var i = 0; i < _vertices.Length; i++)
        {
            _vertices[i] = Vector3.Lerp(from.Vertices[i], to.Vertices[i], t);
            var n = Vector3.Lerp(from.Normals[i], to.Normals[i], t);
            // Opposed normals cancel out: (0,1,0) and (0,-1,0) at weight 50 give zero, which would
            // normalise to NaN, so the base normal is used.
            _normals[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : from.Normals[i];
        }
        _morph!.SetVertices(_vertices, _normals);
        _builtWeight = _weight;
    }

    /// <summary>
    /// Drops the cached mesh so this copy builds its own instead of writing into one that another
    /// renderer may show.
    /// </summary>
    protected internal override void OnCloned()
    {
        base.OnCloned();
        _morph = null;
        _builtFrom = null;
        _builtTo = null;
    }
}
