/*
 * Checks the geometry of the built-in meshes and the bounds and morphs that renderers derive from
 * them. Shared meshes are looked up by name from one table and tested for size, winding, normals
 * and index range. Rounded boxes get tests of their own for capped radius, corner detail and the
 * open top. The renderer tests reset the shared Runtime before creating scene objects; the pure
 * mesh tests don't need it.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Sizes are full extents, so flat shapes have a zero on one axis. The names double as the
    /// property names that Shared looks up.
    /// </summary>
    public static TheoryData<string, Vector3> SharedMeshSizes => new()
    {
        { nameof(Meshes.Box), Vector3.One },
        { nameof(Meshes.RoundedBox), Vector3.One },
        { nameof(Meshes.Sphere), Vector3.One },
        { nameof(Meshes.Cylinder), Vector3.One },
        { nameof(Meshes.Cone), Vector3.One },
        { nameof(Meshes.Capsule), new Vector3(1f, 2f, 1f) },
        { nameof(Meshes.Plane), new Vector3(1f, 0f, 1f) },
        { nameof(Meshes.Quad), new Vector3(1f, 1f, 0f) },
        { nameof(Meshes.Torus), new Vector3(1.3f, 0.3f, 1.3f) },
        { nameof(Meshes.SoftDisc), new Vector3(1f, 0f, 1f) },
    };

    /// <summary>
    /// Reads a static property by reflection, hence the null target. A name that is no public
    /// property of Meshes fails here with a null reference.
    /// </summary>
    private static Mesh Shared(string name) => (Mesh)typeof(Meshes).GetProperty(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(SharedMeshSizes))]
    public void Shared_meshes_are_centred_with_their_documented_size(string name, Vector3 size)
    {
        var bounds = Shared(name).Bounds;

        Assert.Equal(0f, bounds.Center.X, 3);
        Assert.Equal(0f, bounds.Center.Z, 3);
        Assert.Equal(size.X, bounds.Size.X, 2);
        Assert.Equal(size.Y, bounds.Size.Y, 2);
        Assert.Equal(size.Z, bounds.Size.Z, 2);
    }

    [Theory]
    [MemberData(nameof(SharedMeshSizes))]
    public void Shared_meshes_wind_every_face_along_its_normals(string name, Vector3 _)
    {
        var mesh = Shared(name);

        AssertFacesOutward(mesh);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
    }

    /// <summary>Front faces wind counter-clockwise on screen: cross(c − a, b − a) points along the normals.</summary>
    internal static void AssertFacesOutward(Mesh mesh)
    {
        // For example, a at the origin, b along +X and c along +Z give a cross product along +Y,
        // so that triangle faces up. The three normals are summed without normalizing because only
        // the sign of the dot product counts.
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var facing = Vector3.Cross(mesh.Vertices[c] - mesh.Vertices[a], mesh.Vertices[b] - mesh.Vertices[a]);
            if (facing.LengthSquared() < 1e-10f)
                continue; // degenerate triangles at poles draw nothing
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(facing, normal) > 0f, $"{mesh.Name} triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void Rounded_box_of_any_proportions_keeps_its_size_and_rounds_within_it()
    {
        // A radius of 0.4 is more than half of the 0.5 height, so it can't be used in full; the
        // size must still come out exactly as asked.
        var mesh = Meshes.CreateRoundedBox(new Vector3(4f, 0.5f, 2f), 0.4f, 3);

        Assert.Equal(new Vector3(4f, 0.5f, 2f), mesh.Bounds.Size);
        // The radius is capped by the thinnest side.
        Assert.All(mesh.Vertices, v => Assert.True(MathF.Abs(v.Y) <= 0.25f + 1e-5f));
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(6f, 1)]
    [InlineData(7f, 2)]
    [InlineData(26f, 2)]
    [InlineData(27f, 3)]
    [InlineData(500f, 3)]
    public void Rounded_boxes_take_the_fewest_corner_segments_that_keep_the_curve_within_half_a_pixel(float radiusPixels, int segments)
    {
        Assert.Equal(segments, Meshes.CornerSegmentsFor(radiusPixels));
        var mesh = Meshes.RoundedBoxFor(radiusPixels);
        // Each of the six faces is a grid with the corner segments at both ends and one flat cell
        // between, so 2 × segments + 1 cells a side and two triangles a cell. One segment gives 6
        // × 2 × 9 = 108 triangles, three give 588.
        Assert.Equal(6 * 2 * (2 * segments + 1) * (2 * segments + 1), mesh.TriangleCount);
        Assert.Equal(Vector3.One, mesh.Bounds.Size);
    }

    [Fact]
    public void A_rounded_box_open_at_the_top_lacks_only_the_flat_middle_of_its_top()
    {
        var size = new Vector3(4f, 1f, 2f);
        var closed = Meshes.CreateRoundedBox(size, 0.3f, 2);
        var open = Meshes.CreateRoundedBox(size, 0.3f, 2, topMiddle: false);

        // The flat middle is a single cell, so leaving it out removes two triangles.
        Assert.Equal(closed.TriangleCount - 2, open.TriangleCount);
        Assert.Equal(closed.Bounds, open.Bounds);
        AssertFacesOutward(open);
        for (var t = 0; t < open.Indices.Length; t += 3)
        {
            var centre = (open.Vertices[open.Indices[t]] + open.Vertices[open.Indices[t + 1]] + open.Vertices[open.Indices[t + 2]]) / 3f;
            // Half the size less the radius bounds the flat part: |x| < 1.7 and |z| < 0.7. The top
            // lies at y = 0.5, so a triangle centre above 0.49 there would belong to the missing
            // cell.
            var inMiddle = MathF.Abs(centre.X) < 2f - 0.3f && MathF.Abs(centre.Z) < 1f - 0.3f;
            Assert.False(inMiddle && centre.Y > 0.49f, $"triangle {t / 3} covers the open middle");
        }
    }

    [Fact]
    public void Renderer_bounds_follow_the_transform()
    {
        Runtime.Reset();
        var obj = new SceneObject("Rotated");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // The quarter turn about Y swings the doubled X side onto Z, so the world bounds measure 1
        // × 1 × 2.
        obj.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box;

        var bounds = renderer.Bounds;

        Assert.Equal(new Vector3(1f, 2f, 3f), bounds.Center);
        Assert.Equal(1f, bounds.Size.X, 4);
        Assert.Equal(1f, bounds.Size.Y, 4);
        Assert.Equal(2f, bounds.Size.Z, 4);
    }

    [Fact]
    public void Mesh_rejects_mismatched_arrays()
    {
        // The first mesh has a vertex without a normal. The second has matching normals, but two
        // indices don't make a whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [], []));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [0, 0]));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 1f)]
    [InlineData(100f, 2f)]
    [InlineData(250f, 2f)]
    public void Blend_shape_weight_morphs_vertices_and_bounds(float weight, float expectedTop)
    {
        Runtime.Reset();
        // The target is 4 high and centred, so its top is at 2 and the flat mesh's at 0. Weights
        // are percentages: 50 gives a top of 1, and 250 is held at 100. Both meshes come from
        // CreateBox, so their vertices match one to one.
        var flat = Meshes.CreateBox(new Vector3(1f, 0f, 1f));
        var tall = Meshes.CreateBox(new Vector3(1f, 4f, 1f));
        var renderer = new SceneObject("Mud").AddComponent<BlendShapeRenderer>();
        renderer.Mesh = flat;
        renderer.BlendTarget = tall;

        renderer.SetBlendShapeWeight(0, weight);

        Assert.Equal(Math.Clamp(weight, 0f, 100f), renderer.GetBlendShapeWeight(0));
        Assert.Equal(expectedTop, renderer.RenderMesh!.Bounds.Max.Y, 4);
        Assert.Equal(expectedTop, renderer.Bounds.Max.Y, 4);
    }

    [Fact]
    public void Changing_the_blend_weight_updates_one_morph_mesh_in_place()
    {
        Runtime.Reset();
        var renderer = new SceneObject("Mud").AddComponent<BlendShapeRenderer>();
        renderer.Mesh = Meshes.CreateBox(Vector3.One);
        renderer.BlendTarget = Meshes.CreateBox(new Vector3(2f));
        renderer.SetBlendShapeWeight(0, 30f);
        var morph = renderer.RenderMesh!;
        var version = morph.Version;

        // Reading the mesh again at the same weight must neither replace it nor raise its version.
        // A new weight keeps the object and raises the version, which tells a holder of the mesh
        // that its contents changed.
        Assert.Same(morph, renderer.RenderMesh);
        Assert.Equal(version, morph.Version);
        renderer.SetBlendShapeWeight(0, 60f);

        Assert.Same(morph, renderer.RenderMesh);
        Assert.True(morph.Version > version);
    }
}
