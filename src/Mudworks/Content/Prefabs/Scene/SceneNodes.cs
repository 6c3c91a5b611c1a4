using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// One-line builders for template trees: a named node, a coloured mesh part, a static (batched) part. Each child is
/// put under its parent before it gets components, so nothing of a template ever runs in the scene.
/// </summary>
internal static class SceneNodes
{
    public static SceneObject Node(SceneObject parent, string name, Vector3 position = default, Vector3 euler = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        return obj;
    }

    /// <summary>A part that may move or be hidden on its own (trees, coins, figures).</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector4 color, Vector3 position, Vector3 scale,
        Vector3 euler = default)
    {
        var obj = Node(parent, name, position, euler);
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        return obj;
    }

    /// <summary>Scenery that never moves: merged into the nearest <see cref="StaticBatch"/> above it.</summary>
    public static SceneObject Solid(SceneObject parent, string name, Mesh mesh, Vector4 color, Vector3 position, Vector3 scale,
        Vector3 euler = default)
    {
        var obj = Part(parent, name, mesh, color, position, scale, euler);
        obj.GetComponent<MeshRenderer>()!.IsStatic = true;
        return obj;
    }

    /// <summary>
    /// The visible rim of a flat tile that lies under a narrower one (a path's edging): four static strips around
    /// the inner size, so nothing is drawn under the inner tile only to be covered by it.
    /// </summary>
    public static void Frame(SceneObject parent, string name, Vector4 color, Vector3 position, Vector3 size, Vector2 inner)
    {
        var side = (size.X - inner.X) / 2f;
        var end = (size.Z - inner.Y) / 2f;
        for (var s = -1; s <= 1; s += 2)
        {
            Solid(parent, name, SceneMeshes.Tile, color, position + new Vector3(s * (size.X - side) / 2f, 0f, 0f), new Vector3(side, size.Y, size.Z));
            Solid(parent, name, SceneMeshes.Tile, color, position + new Vector3(0f, 0f, s * (size.Z - end) / 2f), new Vector3(inner.X, size.Y, end));
        }
    }

    /// <summary>A static or a movable part, for builders shared by scenery and working pieces.</summary>
    public static SceneObject Piece(bool solid, SceneObject parent, string name, Mesh mesh, Vector4 color, Vector3 position, Vector3 scale,
        Vector3 euler = default) =>
        solid ? Solid(parent, name, mesh, color, position, scale, euler) : Part(parent, name, mesh, color, position, scale, euler);

    /// <summary>A soft round shadow on the ground under a node.</summary>
    public static void Shadow(SceneObject obj, float radius, float opacity = 0.3f)
    {
        var shadow = obj.AddComponent<BlobShadow>();
        shadow.Radius = radius;
        shadow.Opacity = opacity;
    }

    /// <summary>A particle effect on the object: its colour, life, speed, size and shape; the caller sets the rest.</summary>
    public static ParticleSystem Particles(SceneObject obj, Vector4 color, FloatRange lifetime, FloatRange speed, FloatRange size,
        ParticleShape shape, float radius, int maxParticles)
    {
        var ps = obj.AddComponent<ParticleSystem>();
        ps.StartColor = color;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.Shape = shape;
        ps.ShapeRadius = radius;
        ps.MaxParticles = maxParticles;
        return ps;
    }

    /// <summary>A node whose static parts below are drawn as one merged mesh.</summary>
    public static SceneObject Batched(SceneObject parent, string name, Vector3 position = default)
    {
        var obj = Node(parent, name, position);
        obj.AddComponent<StaticBatch>();
        return obj;
    }
}
