using System.Numerics;

namespace Mudworks.Engine;

/// <summary>What one camera draws this frame: slices of the draw list's batches, sprites and billboards.</summary>
public sealed class CameraPass
{
    public Camera Camera { get; internal set; } = null!;

    public Matrix4x4 View { get; internal set; }

    /// <summary>Left-handed, depth 0..1, as <see cref="Engine.Camera.ProjectionMatrix"/>.</summary>
    public Matrix4x4 Projection { get; internal set; }

    public float FieldOfView { get; internal set; }

    public float NearClip { get; internal set; }

    public float FarClip { get; internal set; }

    public Vector3 Position { get; internal set; }

    public Vector3 Right { get; internal set; }

    public Vector3 Up { get; internal set; }

    public bool ClearColor { get; internal set; }

    public Vector4 Background { get; internal set; }

    public int BatchStart { get; internal set; }

    public int BatchCount { get; internal set; }

    public int SpriteStart { get; internal set; }

    public int SpriteCount { get; internal set; }

    public int BillboardStart { get; internal set; }

    public int BillboardCount { get; internal set; }

    /// <summary>
    /// Moves on whenever the pass's static picture (its clear and its static batches) would differ from last frame's,
    /// so a backend may keep that picture while this stays the same.
    /// </summary>
    public int StaticVersion => StaticPicture.Version;

    /// <summary>Triangles of the static batches among this pass's batches.</summary>
    public int StaticTriangleCount => StaticPicture.Triangles;

    internal StaticPicture StaticPicture { get; } = new();

    /// <summary>One call per batch and per sprite, one for all the billboards.</summary>
    public int DrawCallCount => BatchCount + SpriteCount + (BillboardCount > 0 ? 1 : 0);
}
