using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>This renderer's own material; copies of the object get their own too.</summary>
    public Material Material { get; set; } = new(Vector4.One);

    public bool Enabled { get; set; } = true;

    /// <summary>Never moves: a <see cref="StaticBatch"/> above it merges it into one mesh when it is lit and opaque.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Puts a soft blob shadow on the ground under the renderer's bounds.</summary>
    public bool CastShadows { get; set; }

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

    protected internal override void OnCloned() => Material = Material.Clone();
}
