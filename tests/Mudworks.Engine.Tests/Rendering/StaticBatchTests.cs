/*
 * Checks that StaticBatch merges the static renderers below its root into few meshes and rebuilds
 * them only when something that shapes those meshes changes. Cluster sets up a root with
 * alternating box and sphere parts. A test then either calls Refresh on the batch itself or goes
 * through Draw, which builds a DrawList from the current runtime. BuildCount shows how often the
 * merge ran and Meshes shows its result, mostly judged by vertex counts, so the mix of boxes and
 * spheres in a cluster matters to the expected numbers.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Rendering;

public class StaticBatchTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so this reset runs before each one; the
    /// runtime is static and would otherwise still hold the objects of an earlier test when Draw
    /// builds its list.
    /// </summary>
    public StaticBatchTests() => Runtime.Reset();

    /// <summary>
    /// Even parts are boxes and odd ones spheres, ten to a row: part 23 is a sphere at local (-2,
    /// 0, 2). The root stands away from the origin so that a mix-up of root space and world space
    /// shows.
    /// </summary>
    private static (StaticBatch Batch, List<MeshRenderer> Parts) Cluster(int count)
    {
        var root = new SceneObject("Cluster");
        root.Transform.Position = new Vector3(0f, 0f, 5f);
        var batch = root.AddComponent<StaticBatch>();
        var parts = new List<MeshRenderer>();
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("Part" + i);
            obj.Transform.SetParent(root.Transform, false);
            obj.Transform.LocalPosition = new Vector3(i % 10 - 5, 0f, i / 10);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = i % 2 == 0 ? Meshes.Box : Meshes.Sphere;
            // The cast keeps this from being an integer division, which would give 0 for each
            // part; with 60 parts the last one gets a red of 59/60, so each part has a colour of
            // its own.
            renderer.Material.Color = new Vector4(i / (float)count, 0.5f, 0.2f, 1f);
            renderer.IsStatic = true;
            parts.Add(renderer);
        }
        return (batch, parts);
    }

    /// <summary>
    /// Building the list also refreshes the batches in the scene, so tests that draw read Meshes
    /// and BuildCount without calling Refresh.
    /// </summary>
    private static DrawList Draw()
    {
        var list = new DrawList();
        list.Build(Runtime.Current);
        return list;
    }

    [Fact]
    public void A_cluster_of_many_colours_draws_in_one_call_beside_its_moving_parts()
    {
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 5f, -10f);
        var (batch, parts) = Cluster(60);
        var mover = new SceneObject("Worker");
        mover.Transform.SetParent(batch.Transform, false);
        // IsStatic stays unset here, so the capsule is kept out of the merge although it hangs
        // below the batch root.
        mover.AddComponent<MeshRenderer>().Mesh = Meshes.Capsule;

        var list = Draw();

        // One call for the merged cluster and one for the capsule, despite 60 different colours.
        Assert.Equal(2, list.DrawCallCount);
        var merged = Assert.Single(batch.Meshes);
        // 60 alternating parts are 30 boxes and 30 spheres; a capsule merged by mistake would
        // raise the count.
        Assert.Equal(30 * (Meshes.Box.VertexCount + Meshes.Sphere.VertexCount), merged.VertexCount);
        // Each part's colour is carried by its vertices, in the batch root's space.
        Assert.Equal(parts[59].Material.Color, merged.Colors![^1]);
        var drawn = list.Batches.ToArray().Single(b => b.Mesh == merged);
        // The merged mesh is placed by the root's world matrix alone, which is why moving the root
        // needs no new merge.
        Assert.Equal(batch.Transform.WorldMatrix, list.Instances[drawn.InstanceStart]);
    }

    /// <summary>
    /// Each entry alters the merged vertices, their colours or the set of parts that belong to the
    /// merge, and must cause exactly one rebuild. The entries run on a cluster of ten, so the
    /// indices used are within range, and the name only labels a failure.
    /// </summary>
    public static TheoryData<string, Action<List<MeshRenderer>>> Changes => new()
    {
        { "moved", parts => parts[3].Transform.LocalPosition += Vector3.UnitY },
        { "recoloured", parts => parts[3].Material.Color = Vector4.One },
        { "material swapped", parts => parts[3].Material = new Material(0f, 1f, 0f) },
        { "mesh swapped", parts => parts[3].Mesh = Meshes.Cone },
        { "deactivated", parts => parts[3].SceneObject.SetActive(false) },
        { "renderer disabled", parts => parts[3].Enabled = false },
        { "static child added", parts =>
            {
                var child = new SceneObject("New");
                child.Transform.SetParent(parts[3].Transform, false);
                child.AddComponent<MeshRenderer>().Mesh = Meshes.Box;
                // The child already hangs below the batch when its renderer turns static, so the
                // batch has to hear of the flag and not just of the new child.
                child.GetComponent<MeshRenderer>()!.IsStatic = true;
            }
        },
        { "child destroyed", parts => SceneObject.Destroy(parts[5].SceneObject) },
        { "turned", parts => parts[3].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f) },
        { "made unlit", parts => parts[3].Material.Unlit = true },
        { "made see-through", parts => parts[3].Material.Color = new Vector4(1f, 1f, 1f, 0.5f) },
        { "static prop moved in", parts =>
            {
                var prop = new SceneObject("Prop");
                var renderer = prop.AddComponent<MeshRenderer>();
                renderer.Mesh = Meshes.Box;
                renderer.IsStatic = true;
                // The reverse order of the added child: the prop is complete and static first, so
                // the change of parent is the only thing that can tell the batch.
                prop.Transform.SetParent(parts[3].Transform, false);
            }
        },
        { "part copied in", parts => SceneObject.Instantiate(parts[3].SceneObject, parts[4].Transform) },
        { "part moved out", parts => parts[3].Transform.SetParent(null, true) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Rebuilds_only_when_its_subtree_changes(string change, Action<List<MeshRenderer>> apply)
    {
        var (batch, parts) = Cluster(10);
        // The first call builds and the second must find nothing to do, which leaves the count at
        // 1.
        batch.Refresh();
        batch.Refresh();
        Assert.Equal(1, batch.BuildCount);

        apply(parts);
        // Refreshing twice again shows both halves of the rule: the change triggers a rebuild, and
        // that rebuild uses the change up, so the count stops at 2.
        batch.Refresh();
        batch.Refresh();

        Assert.True(2 == batch.BuildCount, change);
    }

    [Fact]
    public void A_part_deep_in_the_tree_rebuilds_its_batch_once_through_its_holder_and_a_shown_part_comes_back()
    {
        var (batch, parts) = Cluster(4);
        var holder = new SceneObject("Holder");
        holder.Transform.SetParent(batch.Transform, false);
        parts[3].Transform.SetParent(holder.Transform, false);
        // Hidden before the first build, so the merged mesh starts without this part and the batch
        // must still notice when it returns.
        parts[2].SceneObject.SetActive(false);
        batch.Refresh();
        // Later counts are compared with this one, so the test does not depend on how many builds
        // the setup took.
        var built = batch.BuildCount;

        // The part's own local position stays the same here; only its place relative to the batch
        // root changes, through the holder between them.
        holder.Transform.LocalPosition += Vector3.UnitZ;
        batch.Refresh();
        batch.Refresh();
        Assert.Equal(built + 1, batch.BuildCount);

        parts[2].SceneObject.SetActive(true);
        batch.Refresh();
        Assert.Equal(built + 2, batch.BuildCount);
        // All four parts are back in the mesh: two boxes and two spheres.
        Assert.Equal(2 * (Meshes.Box.VertexCount + Meshes.Sphere.VertexCount), batch.Meshes[0].VertexCount);
    }

    [Fact]
    public void A_prop_carried_from_one_batch_to_another_rebuilds_both()
    {
        var (first, parts) = Cluster(4);
        var (second, _) = Cluster(4);
        first.Refresh();
        second.Refresh();

        // Part 0 is a box, so the first batch goes from two boxes and two spheres to one and two,
        // and the second to three and two. Both must rebuild: one has lost geometry and the other
        // has gained it.
        parts[0].Transform.SetParent(second.Transform, true);
        first.Refresh();
        second.Refresh();

        Assert.Equal(2, first.BuildCount);
        Assert.Equal(2, second.BuildCount);
        Assert.Equal(Meshes.Box.VertexCount + 2 * Meshes.Sphere.VertexCount, first.Meshes[0].VertexCount);
        Assert.Equal(3 * Meshes.Box.VertexCount + 2 * Meshes.Sphere.VertexCount, second.Meshes[0].VertexCount);
    }

    /// <summary>
    /// The counterpart of Changes: non-static renderers, empty objects and moves of the root or its
    /// parent leave the vertices in root space as they are, so the first build has to last.
    /// </summary>
    public static TheoryData<string, Action<Transform>> UnshapingChanges => new()
    {
        { "worker walks", root =>
            {
                var worker = new SceneObject("Worker");
                worker.Transform.SetParent(root, false);
                worker.AddComponent<MeshRenderer>().Mesh = Meshes.Capsule;
                worker.Transform.LocalPosition += Vector3.UnitX;
            }
        },
        { "empty child added", root => new SceneObject("Empty").Transform.SetParent(root, false) },
        { "worker under a part walks", root =>
            {
                var worker = new SceneObject("Worker");
                // Child 2 is one of the static parts, so this covers a moving object below a part
                // and not just directly below the root.
                worker.Transform.SetParent(root.GetChild(2), false);
                worker.AddComponent<MeshRenderer>().Mesh = Meshes.Capsule;
                worker.Transform.LocalPosition += Vector3.UnitX;
                worker.SetActive(false);
            }
        },
        { "batch moved", root => root.Position += Vector3.UnitX },
        { "batch turned", root => root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f) },
        { "batch's parent moved", root =>
            {
                var floor = new SceneObject("Floor").Transform;
                // From here the root moves through its parent: its world matrix changes while its
                // local values do not.
                root.SetParent(floor, true);
                floor.Position += Vector3.UnitY;
            }
        },
    };

    [Theory]
    [MemberData(nameof(UnshapingChanges))]
    public void Changes_that_leave_the_merged_meshes_alone_do_not_rebuild_them(string change, Action<Transform> apply)
    {
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 5f, -10f);
        var (batch, _) = Cluster(10);
        // The first draw does the one build that is allowed; the count must still be 1 after the
        // change and a second draw.
        Draw();

        apply(batch.Transform);
        var list = Draw();

        Assert.True(1 == batch.BuildCount, change);
        // Keeping the old mesh is only right if it is still drawn at the root's new place, so the
        // instance matrix is checked as well.
        var merged = list.Batches.ToArray().Single(b => b.Mesh == batch.Meshes[0]);
        Assert.Equal(batch.Transform.WorldMatrix, list.Instances[merged.InstanceStart]);
    }

    [Fact]
    public void Leaves_out_inactive_and_non_static_parts()
    {
        var (batch, parts) = Cluster(4);
        parts[0].SceneObject.SetActive(false);
        parts[1].IsStatic = false;

        // Of box, sphere, box, sphere the first two drop out, one as inactive and one as
        // non-static, which leaves one of each.
        batch.Refresh();

        Assert.Equal(Meshes.Box.VertexCount + Meshes.Sphere.VertexCount, batch.Meshes[0].VertexCount);
    }

    [Fact]
    public void Unlit_and_see_through_static_parts_are_drawn_on_their_own()
    {
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 5f, -10f);
        var (batch, parts) = Cluster(4);
        // A box turns unlit and a sphere half transparent, so parts 2 and 3 remain for the merge.
        // The draw list then needs three batches: the merged mesh, the unlit box and the blended
        // sphere.
        parts[0].Material.Unlit = true;
        parts[1].Material.Color = new Vector4(1f, 1f, 1f, 0.5f);

        var list = Draw();

        Assert.Equal(Meshes.Box.VertexCount + Meshes.Sphere.VertexCount, Assert.Single(batch.Meshes).VertexCount);
        var batches = list.Batches.ToArray();
        Assert.Equal(3, batches.Length);
        Assert.Contains(batches, b => b.Kind == BatchKind.Unlit && b.Mesh == Meshes.Box);
        Assert.Contains(batches, b => b is { IsBlended: true, Kind: BatchKind.Lit } && b.Mesh == Meshes.Sphere);
    }

    [Fact]
    public void Merges_parts_from_the_highest_top_down_so_the_ground_comes_last()
    {
        var root = new SceneObject("Yard");
        var batch = root.AddComponent<StaticBatch>();
        (string Name, float Y, float Height)[] parts = [("Ground", 0f, 0.2f), ("Crate", 0.5f, 1f), ("Path", 0.1f, 0.1f), ("Post", 1f, 2f)];
        // The parts are added in an order that is not sorted by height, so the expected order can
        // only come from the merge.
        foreach (var (name, y, height) in parts)
        {
            var obj = new SceneObject(name);
            obj.Transform.SetParent(root.Transform, false);
            obj.Transform.LocalPosition = new Vector3(0f, y, 0f);
            obj.Transform.LocalScale = new Vector3(1f, height, 1f);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = Meshes.Box;
            renderer.IsStatic = true;
        }

        batch.Refresh();

        var merged = Assert.Single(batch.Meshes);
        // The parts all use the box and so have equal vertex counts, which makes slice p of the
        // vertices the part merged at place p; its largest Y is its top.
        var tops = Enumerable.Range(0, parts.Length)
            .Select(p => merged.Vertices.Skip(p * Meshes.Box.VertexCount).Take(Meshes.Box.VertexCount).Max(v => v.Y))
            .ToArray();
        // A top is the part's Y plus half its height: post 1 + 1, crate 0.5 + 0.5, path 0.1 +
        // 0.05, ground 0 + 0.1.
        Assert.Equal([2f, 1f, 0.15f, 0.1f], tops);
    }

    [Fact]
    public void Splits_merged_meshes_to_fit_16_bit_indices()
    {
        var pairVertices = Meshes.Box.VertexCount + Meshes.Sphere.VertexCount;
        // The division rounds down, and ten more pairs push the total past the limit of one mesh
        // whatever the remainder was.
        var pairs = StaticBatch.MaxVerticesPerMesh / pairVertices + 10;
        var (batch, _) = Cluster(pairs * 2);

        batch.Refresh();

        Assert.True(batch.Meshes.Count > 1);
        Assert.All(batch.Meshes, m => Assert.True(m.VertexCount <= StaticBatch.MaxVerticesPerMesh));
        // The sum shows that no part is lost or merged twice where one mesh ends and the next
        // begins.
        Assert.Equal(pairs * pairVertices, batch.Meshes.Sum(m => m.VertexCount));
    }

    [Fact]
    public void A_mirrored_part_keeps_its_faces_outward()
    {
        var root = new SceneObject("Root");
        var batch = root.AddComponent<StaticBatch>();
        var obj = new SceneObject("Mirrored");
        obj.Transform.SetParent(root.Transform, false);
        // A negative scale on one axis reverses the winding of each triangle, so transforming the
        // vertices alone would turn the faces inward.
        obj.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box;
        renderer.IsStatic = true;

        batch.Refresh();

        MeshTests.AssertFacesOutward(batch.Meshes[0]);
    }

    [Fact]
    public void Parts_and_roots_flattened_to_zero_scale_leave_no_broken_vertices()
    {
        var (batch, parts) = Cluster(4);
        // A root scaled to zero has a matrix without an inverse, so the way from world space back
        // to root space breaks down if it is computed by inverting it.
        batch.Transform.LocalScale = Vector3.Zero;
        parts[0].Transform.LocalScale = new Vector3(0f, 1f, 1f);

        batch.Refresh();

        var merged = Assert.Single(batch.Meshes);
        // Only the flattened part, a box, is missing; the zero scale of the root must not cost the
        // other three their place.
        Assert.Equal(Meshes.Box.VertexCount + 2 * Meshes.Sphere.VertexCount, merged.VertexCount);
        // One check covers three coordinates, since a NaN or infinite one makes the sum NaN or
        // infinite too.
        Assert.All(merged.Vertices, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));
        Assert.All(merged.Normals, n => Assert.True(float.IsFinite(n.X + n.Y + n.Z)));
    }
}
