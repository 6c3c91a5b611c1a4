using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Rendering;

public class StaticBatchTests
{
    public StaticBatchTests() => Runtime.Reset();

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
            renderer.Material.Color = new Vector4(i / (float)count, 0.5f, 0.2f, 1f);
            renderer.IsStatic = true;
            parts.Add(renderer);
        }
        return (batch, parts);
    }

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
        mover.AddComponent<MeshRenderer>().Mesh = Meshes.Capsule;

        var list = Draw();

        Assert.Equal(2, list.DrawCallCount);
        var merged = Assert.Single(batch.Meshes);
        Assert.Equal(30 * (Meshes.Box.VertexCount + Meshes.Sphere.VertexCount), merged.VertexCount);
        // Each part's colour is carried by its vertices, in the batch root's space.
        Assert.Equal(parts[59].Material.Color, merged.Colors![^1]);
        Assert.Equal(batch.Transform.WorldMatrix, list.Instances[list.Batches[0].InstanceStart]);
    }

    public static TheoryData<string, Action<List<MeshRenderer>>> Changes => new()
    {
        { "moved", parts => parts[3].Transform.LocalPosition += Vector3.UnitY },
        { "recoloured", parts => parts[3].Material.Color = Vector4.One },
        { "material swapped", parts => parts[3].Material = new Material(0f, 1f, 0f) },
        { "mesh swapped", parts => parts[3].Mesh = Meshes.Cone },
        { "deactivated", parts => parts[3].SceneObject.SetActive(false) },
        { "renderer disabled", parts => parts[3].Enabled = false },
        { "child added", parts => new SceneObject("New").Transform.SetParent(parts[3].Transform, false) },
        { "child destroyed", parts => SceneObject.Destroy(parts[5].SceneObject) },
        { "parent moved", parts => parts[3].Transform.Parent!.Position += Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Rebuilds_only_when_its_subtree_changes(string change, Action<List<MeshRenderer>> apply)
    {
        var (batch, parts) = Cluster(10);
        batch.Refresh();
        batch.Refresh();
        Assert.Equal(1, batch.BuildCount);

        apply(parts);
        batch.Refresh();
        batch.Refresh();

        Assert.True(2 == batch.BuildCount, change);
    }

    [Fact]
    public void Leaves_out_inactive_and_non_static_parts()
    {
        var (batch, parts) = Cluster(4);
        parts[0].SceneObject.SetActive(false);
        parts[1].IsStatic = false;

        batch.Refresh();

        Assert.Equal(Meshes.Box.VertexCount + Meshes.Sphere.VertexCount, batch.Meshes[0].VertexCount);
    }

    [Fact]
    public void Splits_merged_meshes_to_fit_16_bit_indices()
    {
        var pairVertices = Meshes.Box.VertexCount + Meshes.Sphere.VertexCount;
        var pairs = StaticBatch.MaxVerticesPerMesh / pairVertices + 10;
        var (batch, _) = Cluster(pairs * 2);

        batch.Refresh();

        Assert.True(batch.Meshes.Count > 1);
        Assert.All(batch.Meshes, m => Assert.True(m.VertexCount <= StaticBatch.MaxVerticesPerMesh));
        Assert.Equal(pairs * pairVertices, batch.Meshes.Sum(m => m.VertexCount));
    }

    [Fact]
    public void A_mirrored_part_keeps_its_faces_outward()
    {
        var root = new SceneObject("Root");
        var batch = root.AddComponent<StaticBatch>();
        var obj = new SceneObject("Mirrored");
        obj.Transform.SetParent(root.Transform, false);
        obj.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box;
        renderer.IsStatic = true;

        batch.Refresh();

        MeshTests.AssertFacesOutward(batch.Meshes[0]);
    }
}
