using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Shared procedural meshes, built once. Unit sized and centred on the origin unless noted; scale them with the
/// transform. The Create methods build new meshes with other proportions.
/// </summary>
public static class Meshes
{
    private static readonly Lazy<Mesh> BoxMesh = new(() => CreateBox(Vector3.One));
    private const int MostCornerSegments = 3;
    private static readonly Lazy<Mesh>[] RoundedBoxMeshes =
        [new(() => CreateRoundedBox(Vector3.One, 0.15f, 1)), new(() => CreateRoundedBox(Vector3.One, 0.15f, 2)), new(() => CreateRoundedBox(Vector3.One, 0.15f, 3))];
    private static readonly Lazy<Mesh> SphereMesh = new(() => CreateSphere(0.5f, 12, 8));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => CreateCylinder(0.5f, 0.5f, 1f, 16, "Cylinder"));
    private static readonly Lazy<Mesh> ConeMesh = new(() => CreateCylinder(0.5f, 0f, 1f, 16, "Cone"));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => CreateCapsule(0.5f, 2f, 12, 4));
    private static readonly Lazy<Mesh> PlaneMesh = new(() => CreatePlane(1f, 1f));
    private static readonly Lazy<Mesh> QuadMesh = new(CreateQuad);
    private static readonly Lazy<Mesh> TorusMesh = new(() => CreateTorus(0.5f, 0.15f, 20, 12));
    private static readonly Lazy<Mesh> SoftDiscMesh = new(() => CreateSoftDisc(24));

    /// <summary>A 1×1×1 cube.</summary>
    public static Mesh Box => BoxMesh.Value;

    /// <summary>A 1×1×1 cube with rounded edges (radius 0.15).</summary>
    public static Mesh RoundedBox => RoundedBoxMeshes[MostCornerSegments - 1].Value;

    /// <summary>
    /// The <see cref="RoundedBox"/> with only the corner segments a rounding of this many pixels needs: a small box
    /// far away looks the same with a fifth of the triangles.
    /// </summary>
    public static Mesh RoundedBoxFor(float radiusPixels) => RoundedBoxMeshes[CornerSegmentsFor(radiusPixels) - 1].Value;

    /// <summary>
    /// The fewest corner segments (up to three) that keep a rounding of this radius, in pixels, within half a pixel of
    /// a true quarter circle. Each face carries its side of a corner, so a quarter circle has twice as many segments.
    /// </summary>
    public static int CornerSegmentsFor(float radiusPixels)
    {
        for (var segments = 1; segments < MostCornerSegments; segments++)
        {
            var sagitta = radiusPixels * (1f - MathF.Cos(MathF.PI / (8f * segments)));
            if (sagitta <= 0.5f)
                return segments;
        }
        return MostCornerSegments;
    }

    /// <summary>Diameter 1.</summary>
    public static Mesh Sphere => SphereMesh.Value;

    /// <summary>Diameter 1, height 1 along Y.</summary>
    public static Mesh Cylinder => CylinderMesh.Value;

    /// <summary>Base diameter 1 at y = -0.5, tip at y = 0.5.</summary>
    public static Mesh Cone => ConeMesh.Value;

    /// <summary>Diameter 1, height 2 along Y.</summary>
    public static Mesh Capsule => CapsuleMesh.Value;

    /// <summary>1×1 in the XZ plane, facing +Y.</summary>
    public static Mesh Plane => PlaneMesh.Value;

    /// <summary>1×1 in the XY plane, facing −Z (towards a camera looking along +Z); sprites use it.</summary>
    public static Mesh Quad => QuadMesh.Value;

    /// <summary>Ring radius 0.5 around Y, tube radius 0.15.</summary>
    public static Mesh Torus => TorusMesh.Value;

    /// <summary>Diameter 1 in the XZ plane, opaque at the centre and fading to clear at the rim: blob shadows.</summary>
    public static Mesh SoftDisc => SoftDiscMesh.Value;

    public static Mesh CreateBox(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = axes[axis] * sign;
                var c = n * h;
                var hu = u * h;
                var hv = v * h;
                var i0 = b.AddVertex(c - hu - hv, n);
                var i1 = b.AddVertex(c + hu - hv, n);
                var i2 = b.AddVertex(c + hu + hv, n);
                var i3 = b.AddVertex(c - hu + hv, n);
                b.AddQuad(i0, i1, i2, i3);
            }
        }
        return b.Build("Box");
    }

    /// <summary>
    /// A box whose edges and corners are quarter circles of the given radius. Without <paramref name="topMiddle"/> the
    /// flat middle of the top face is left open, for a layer whose top always lies under another: nothing is drawn
    /// there only to be covered.
    /// </summary>
    public static Mesh CreateRoundedBox(Vector3 size, float radius, int cornerSegments, bool topMiddle = true)
    {
        var h = size * 0.5f;
        radius = MathF.Min(radius, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var inner = h - new Vector3(radius);
        var steps = AxisSamples(cornerSegments);
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            var ua = (axis + 1) % 3;
            var va = (axis + 2) % 3;
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var start = b.VertexCount;
                for (var j = 0; j < steps.Length; j++)
                {
                    for (var i = 0; i < steps.Length; i++)
                    {
                        var p = axes[axis] * sign * h.Get(axis)
                                + axes[ua] * Sample(steps[i], inner.Get(ua), radius)
                                + axes[va] * Sample(steps[j], inner.Get(va), radius);
                        var core = Vector3.Clamp(p, -inner, inner);
                        var n = Vector3.Normalize(p - core);
                        b.AddVertex(core + n * radius, n);
                    }
                }
                var row = steps.Length;
                var open = !topMiddle && axis == 1 && sign == 1;
                for (var j = 0; j < row - 1; j++)
                {
                    for (var i = 0; i < row - 1; i++)
                    {
                        // The cell between the samples at -1 and +1 on both axes is the face's flat middle.
                        if (open && i == cornerSegments && j == cornerSegments)
                            continue;
                        var a = start + j * row + i;
                        b.AddQuad(a, a + 1, a + row + 1, a + row);
                    }
                }
            }
        }
        return b.Build("RoundedBox");
    }

    // Positions along one face axis: -1 .. +1, with extra samples packed into the rounded ends.
    private static float[] AxisSamples(int cornerSegments)
    {
        var samples = new float[(cornerSegments + 1) * 2];
        for (var k = 0; k <= cornerSegments; k++)
        {
            var t = MathF.Sin(MathF.PI * 0.5f * (cornerSegments - k) / cornerSegments);
            samples[k] = -1f - t;
            samples[samples.Length - 1 - k] = 1f + t;
        }
        return samples;
    }

    // A sample of -2..-1 or 1..2 maps to the rounded band beyond the flat core; exactly ±1 is the core's edge.
    private static float Sample(float s, float inner, float radius) =>
        s < 0 ? -inner + (s + 1f) * radius : inner + (s - 1f) * radius;

    private static float Get(this Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    public static Mesh CreateSphere(float radius, int segments, int rings)
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius, n);
            }
        }
        Grid(b, 0, segments + 1, rings);
        return b.Build("Sphere");
    }

    /// <summary>A capped tube along Y; a top radius of 0 makes a cone.</summary>
    public static Mesh CreateCylinder(float bottomRadius, float topRadius, float height, int segments, string name = "Cylinder")
    {
        var b = new MeshBuilder();
        var half = height * 0.5f;
        var slope = (bottomRadius - topRadius) / height;
        var start = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            var n = Vector3.Normalize(dir + Vector3.UnitY * slope);
            b.AddVertex(dir * bottomRadius - Vector3.UnitY * half, n);
            b.AddVertex(dir * topRadius + Vector3.UnitY * half, n);
        }
        for (var s = 0; s < segments; s++)
        {
            var a = start + s * 2;
            b.AddQuad(a, a + 2, a + 3, a + 1);
        }
        Cap(b, bottomRadius, -half, -Vector3.UnitY, segments);
        if (topRadius > 0f)
            Cap(b, topRadius, half, Vector3.UnitY, segments);
        return b.Build(name);
    }

    private static void Cap(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        var center = b.AddVertex(new Vector3(0f, y, 0f), normal);
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            b.AddVertex(new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius), normal);
        }
        for (var s = 0; s < segments; s++)
            b.AddTriangle(center, first + s, first + s + 1);
    }

    /// <summary>A cylinder with hemispherical ends; the height includes the ends.</summary>
    public static Mesh CreateCapsule(float radius, float height, int segments, int capRings)
    {
        var b = new MeshBuilder();
        var half = MathF.Max(0f, height * 0.5f - radius);
        var rings = capRings * 2 + 1;
        for (var r = 0; r <= rings; r++)
        {
            // Rings 0..capRings are the top cap, the rest the bottom one; the gap between them is the straight side.
            var top = r <= capRings;
            var phi = MathF.PI * 0.5f * (top ? (float)r / capRings : 1f + (float)(r - capRings - 1) / capRings);
            var centerY = top ? half : -half;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius + Vector3.UnitY * centerY, n);
            }
        }
        Grid(b, 0, segments + 1, rings);
        return b.Build("Capsule");
    }

    public static Mesh CreatePlane(float width, float depth)
    {
        var b = new MeshBuilder();
        var x = width * 0.5f;
        var z = depth * 0.5f;
        var up = Vector3.UnitY;
        b.AddQuad(b.AddVertex(new(-x, 0, -z), up), b.AddVertex(new(x, 0, -z), up), b.AddVertex(new(x, 0, z), up), b.AddVertex(new(-x, 0, z), up));
        return b.Build("Plane");
    }

    private static Mesh CreateQuad()
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        b.AddQuad(b.AddVertex(new(-0.5f, -0.5f, 0), n), b.AddVertex(new(0.5f, -0.5f, 0), n), b.AddVertex(new(0.5f, 0.5f, 0), n), b.AddVertex(new(-0.5f, 0.5f, 0), n));
        return b.Build("Quad");
    }

    public static Mesh CreateTorus(float ringRadius, float tubeRadius, int segments, int sides)
    {
        var b = new MeshBuilder();
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            for (var t = 0; t <= sides; t++)
            {
                var phi = 2f * MathF.PI * t / sides;
                var n = dir * MathF.Cos(phi) + Vector3.UnitY * MathF.Sin(phi);
                b.AddVertex(dir * ringRadius + n * tubeRadius, n);
            }
        }
        Grid(b, 0, sides + 1, segments);
        return b.Build("Torus");
    }

    private static Mesh CreateSoftDisc(int segments)
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        var center = b.AddVertex(Vector3.Zero, up, Vector4.One);
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            b.AddVertex(dir * 0.3f, up, new Vector4(1f, 1f, 1f, 0.75f));
            b.AddVertex(dir * 0.5f, up, new Vector4(1f, 1f, 1f, 0f));
        }
        for (var s = 0; s < segments; s++)
        {
            var inner = first + s * 2;
            b.AddTriangle(center, inner, inner + 2);
            b.AddQuad(inner, inner + 1, inner + 3, inner + 2);
        }
        return b.Build("SoftDisc");
    }

    // Quads between consecutive rows of a (rows + 1) × columns vertex grid.
    private static void Grid(MeshBuilder b, int start, int columns, int rows)
    {
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns - 1; c++)
            {
                var a = start + r * columns + c;
                var below = a + columns;
                b.AddQuad(a, a + 1, below + 1, below);
            }
        }
    }
}
