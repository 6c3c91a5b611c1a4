using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Material _material = new(Vector4.One);
    private bool _enabled = true;
    private bool _isStatic;
    private int _shadowVersion = -1;
    private Mesh? _shadowMesh;
    private Bounds _shadowBounds;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            Version++;
        }
    }

    /// <summary>This renderer's own material; copies of the object get their own too.</summary>
    public Material Material
    {
        get => _material;
        set
        {
            _material = value;
            Version++;
        }
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Version++;
        }
    }

    /// <summary>Never moves: a <see cref="StaticBatch"/> above it merges it into one mesh when it is lit and opaque.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value)
                return;
            _isStatic = value;
            Version++;
            // A renderer that turns static is not in any batch's list yet: tell the batches above it.
            if (!IsDestroyed)
                StaticBatch.MarkDirtyAbove(Transform);
        }
    }

    /// <summary>Puts a soft blob shadow on the ground under the renderer's bounds.</summary>
    public bool CastShadows { get; set; }

    /// <summary>Bumped when the mesh, material, enabled or static flag is set; static batches compare it.</summary>
    internal int Version { get; private set; }

    /// <summary>The mesh as drawn this frame.</summary>
    public virtual Mesh? RenderMesh => Mesh;

    /// <summary>World-space bounds of the drawn mesh; empty at the object's position without a mesh.</summary>
    public Bounds Bounds
    {
        get
        {
            var mesh = RenderMesh;
            if (mesh == null)
                return new Bounds(Transform.Position, Vector3.Zero);
            return mesh.Bounds.Transformed(Transform.WorldMatrix);
        }
    }

    /// <summary>The world bounds under which the blob shadow lies, kept until the object or its mesh changes.</summary>
    internal Bounds ShadowBounds(Mesh mesh)
    {
        var version = Transform.Version;
        if (version != _shadowVersion || !ReferenceEquals(mesh, _shadowMesh) || mesh.Version != 0)
        {
            _shadowBounds = mesh.Bounds.Transformed(Transform.WorldMatrix);
            _shadowVersion = version;
            _shadowMesh = mesh;
        }
        return _shadowBounds;
    }

    protected internal override void OnCloned()
    {
        Material = Material.Clone();
        _shadowVersion = -1;
    }
}
