using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The small meshes of the living scene: figures, products, eggs and the mud pile. Coarse on purpose, since many
/// are drawn at once; equal meshes draw together in one instanced call.
/// </summary>
internal static class LifeMeshes
{
    private static readonly Lazy<Mesh> BodyMesh = new(() => Meshes.CreateSphere(0.5f, 6, 4));
    private static readonly Lazy<Mesh> NubMesh = new(() => Meshes.CreateSphere(0.5f, 5, 3));
    private static readonly Lazy<Mesh> DotMesh = new(() => Meshes.CreateSphere(0.5f, 4, 2));
    private static readonly Lazy<Mesh> StickMesh = new(() => Meshes.CreateCylinder(0.5f, 0.5f, 1f, 5, "Stick"));
    private static readonly Lazy<Mesh> ChipMesh = new(() => Meshes.CreateCylinder(0.5f, 0.2f, 1f, 5, "Chip"));
    private static readonly Lazy<Mesh> WedgeMesh = new(() => Meshes.CreateCylinder(0.5f, 0f, 1f, 4, "Wedge"));
    private static readonly Lazy<Mesh> MoundMesh = new(() => Reshape(Meshes.CreateSphere(0.5f, 8, 5), "Mound", HeapShape));
    private static readonly Lazy<Mesh> PuddleMesh = new(() => Reshape(Meshes.CreateSphere(0.5f, 8, 5), "Puddle", PuddleShape));

    /// <summary>Diameter 1, 48 triangles: torsos and heads.</summary>
    public static Mesh Body => BodyMesh.Value;

    /// <summary>Diameter 1, 30 triangles: hands, feet, fruit, fish.</summary>
    public static Mesh Nub => NubMesh.Value;

    /// <summary>Diameter 1, 16 triangles: eyes and sparks.</summary>
    public static Mesh Dot => DotMesh.Value;

    /// <summary>Diameter 1, height 1, five sides: handles, logs, rods.</summary>
    public static Mesh Stick => StickMesh.Value;

    /// <summary>A tapered five-sided piece: ore chunks and crystals.</summary>
    public static Mesh Chip => ChipMesh.Value;

    /// <summary>A four-sided point: blades, tails, beaks.</summary>
    public static Mesh Wedge => WedgeMesh.Value;

    /// <summary>A lump of fresh mud; its blend target is <see cref="Puddle"/>.</summary>
    public static Mesh Mound => MoundMesh.Value;

    /// <summary>The same mud settled into a flat puddle.</summary>
    public static Mesh Puddle => PuddleMesh.Value;

    // A heap: flat underneath, lumpy on top.
    private static Vector3 HeapShape(Vector3 v) => new(v.X * (1f + 0.25f * MathF.Sin(v.Z * 9f)), MathF.Max(v.Y, -0.05f) * 1.1f, v.Z * (1f + 0.2f * MathF.Cos(v.X * 8f)));

    private static Vector3 PuddleShape(Vector3 v) => new(v.X * 1.7f, MathF.Max(v.Y, 0f) * 0.12f - 0.03f, v.Z * 1.6f);

    private static Mesh Reshape(Mesh source, string name, Func<Vector3, Vector3> shape)
    {
        var vertices = new Vector3[source.VertexCount];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = shape(source.Vertices[i]);
        var normals = new Vector3[source.VertexCount];
        var indices = source.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var n = Vector3.Cross(vertices[indices[i + 1]] - a, vertices[indices[i + 2]] - a);
            normals[indices[i]] += n;
            normals[indices[i + 1]] += n;
            normals[indices[i + 2]] += n;
        }
        // The face order decides the cross product's side; keep the normals facing out as the source's do.
        var outward = 0f;
        for (var i = 0; i < normals.Length; i++)
            outward += Vector3.Dot(normals[i], source.Normals[i]);
        var sign = outward < 0f ? -1f : 1f;
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) * sign : source.Normals[i];
        return new Mesh(name, vertices, normals, indices);
    }
}
