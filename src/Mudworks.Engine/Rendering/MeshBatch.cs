using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// One draw call: a mesh at every world matrix of a slice of <see cref="DrawList.Instances"/>, each in its colour from
/// <see cref="DrawList.InstanceColors"/>. <see cref="Color"/> is the first instance's; all of a batch are opaque, or all
/// blended. <see cref="Reach"/> is the largest bounding-sphere radius among its instances. <see cref="IsStatic"/> marks a
/// static batch's merged mesh, which only changes with <see cref="CameraPass.StaticVersion"/>.
/// </summary>
public readonly record struct MeshBatch(
    Mesh Mesh, Vector4 Color, BatchKind Kind, int InstanceStart, int InstanceCount, float Reach = 0f, bool IsStatic = false)
{
    /// <summary>Blended after the opaque batches.</summary>
    public bool IsBlended => Kind == BatchKind.Shadow || Color.W < 1f;
}
