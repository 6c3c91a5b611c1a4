/*
 * Checks how StaticLayer decides, frame by frame, whether the static picture is drawn directly,
 * filled into a kept layer or reused from it. The constructor sets up a camera, a fence of static
 * boxes below one StaticBatch and a worker that is not static. Frame builds the draw list and asks
 * the layer for its step, and Settle runs frames until reuse is due. The layer remembers earlier
 * frames, so the order of settling, changing and drawing is what each test is about.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Rendering;

public class StaticLayerTests
{
    private readonly DrawList _list = new();
    // The fence is far smaller than a static picture worth keeping in the game.
    private readonly StaticLayer _layer = new(minTriangles: 1);
    private readonly Camera _camera;
    private readonly StaticBatch _batch;
    private readonly List<MeshRenderer> _parts = new();
    private readonly Transform _worker;

    public StaticLayerTests()
    {
        Runtime.Reset();
        _camera = new SceneObject("Main Camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0f, 6f, -8f);
        // Aimed after it is placed, because the direction to the target depends on the position.
        _camera.Transform.LookAt(Vector3.Zero);
        var yard = new SceneObject("Yard");
        _batch = yard.AddComponent<StaticBatch>();
        for (var i = 0; i < 3; i++)
        {
            var part = new SceneObject("Fence" + i);
            part.Transform.SetParent(yard.Transform, false);
            part.Transform.LocalPosition = new Vector3(i - 1f, 0f, 0f);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = Meshes.Box;
            renderer.IsStatic = true;
            _parts.Add(renderer);
        }
        // The worker shares the fence's root but is not static, so its moves must not count as a
        // change to the kept picture.
        var worker = new SceneObject("Worker");
        worker.Transform.SetParent(yard.Transform, false);
        worker.AddComponent<MeshRenderer>().Mesh = Meshes.Capsule;
        worker.AddComponent<BlobShadow>();
        _worker = worker.Transform;
    }

    /// <summary>
    /// The list has to be rebuilt before each step, since the layer judges the scene only by the
    /// list it is given.
    /// </summary>
    private StaticLayerStep Frame()
    {
        _list.Build(Runtime.Current);
        return _layer.Next(_list);
    }

    // Frames until the layer is kept, then one more that reuses it.
    private List<StaticLayerStep> Settle()
    {
        var steps = new List<StaticLayerStep>();
        // Both ends count, so this runs StillFramesBeforeKeeping + 2 frames. If that constant were
        // 3, there would be five steps: three Direct, one Fill and one Reuse.
        for (var i = 0; i <= StaticLayer.StillFramesBeforeKeeping + 1; i++)
            steps.Add(Frame());
        return steps;
    }

    [Fact]
    public void A_still_picture_is_kept_after_a_few_frames_and_reused_while_only_the_workers_move()
    {
        var steps = Settle();

        Assert.Equal(StaticLayerStep.Fill, steps[^2]);
        Assert.Equal(StaticLayerStep.Reuse, steps[^1]);
        Assert.All(steps[..^2], step => Assert.Equal(StaticLayerStep.Direct, step));
        for (var i = 0; i < 5; i++)
        {
            _worker.LocalPosition += new Vector3(0.1f, 0f, 0.05f);
            Assert.Equal(StaticLayerStep.Reuse, Frame());
        }
    }

    /// <summary>
    /// Each entry changes what the static picture shows or how it is seen. The actions take the
    /// test instance to reach its private camera, batch and parts. The camera move of 0.001 shows
    /// that even a tiny shift must count.
    /// </summary>
    public static TheoryData<string, Action<StaticLayerTests>> Changes => new()
    {
        { "camera moved", t => t._camera.Transform.Position += new Vector3(0f, 0f, 0.001f) },
        { "camera turned", t => t._camera.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f) },
        { "field of view tweened", t => t._camera.FieldOfView += 1f },
        { "screen resized to the same shape", t => (Runtime.Current.Screen.Width, Runtime.Current.Screen.Height) = (1080, 1920) },
        { "background recoloured", t => t._camera.BackgroundColor = Vector4.One },
        { "light turned on", t => new SceneObject("Sun").AddComponent<DirectionalLight>() },
        { "static part moved, so its batch rebuilds", t => t._parts[1].Transform.LocalPosition += Vector3.UnitY },
        { "static part recoloured", t => t._parts[1].Material.Color = new Vector4(1f, 0f, 0f, 1f) },
        { "static part hidden", t => t._parts[2].SceneObject.SetActive(false) },
        { "merged mesh changed in place", t =>
            {
                var mesh = t._batch.Meshes[0];
                var raised = mesh.Vertices.Select(v => v + Vector3.UnitY).ToArray();
                // The mesh object, its vertex count and the batch stay the same, so comparing
                // references would miss this change.
                mesh.SetVertices(raised, mesh.Normals);
            }
        },
        { "batch switched off", t => t._batch.Enabled = false },
        { "batch root moved", t => t._batch.Transform.Position += Vector3.UnitX },
        { "batch culled away", t => t._camera.CullingMask = 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_static_picture_draws_directly_until_it_holds_still_again(string change, Action<StaticLayerTests> apply)
    {
        Settle();

        apply(this);

        // The very first frame after the change must already be drawn directly, or an outdated
        // picture would be shown once.
        Assert.True(Frame() == StaticLayerStep.Direct, change);
        var steps = Settle();
        // Switching the batch off or culling it leaves no static triangles and so nothing to keep;
        // in those cases the layer stays at Direct however still the scene is.
        var expected = _list.GetPass(0).StaticTriangleCount > 0 ? StaticLayerStep.Reuse : StaticLayerStep.Direct;
        Assert.True(expected == steps[^1], change);
    }

    [Fact]
    public void A_static_part_shown_again_invalidates_the_kept_picture()
    {
        _parts[2].SceneObject.SetActive(false);
        Settle();

        _parts[2].SceneObject.SetActive(true);

        Assert.Equal(StaticLayerStep.Direct, Frame());
        // The build behind that frame holds all three boxes again, so the direct drawing shows the
        // returned part.
        Assert.Equal(3 * Meshes.Box.VertexCount, _batch.Meshes[0].VertexCount);
    }

    [Fact]
    public void A_camera_moving_every_frame_is_never_kept()
    {
        for (var i = 0; i < 3 * StaticLayer.StillFramesBeforeKeeping; i++)
        {
            // Moving before each frame restarts the count of still frames, so three times the
            // needed number never leads to a fill.
            _camera.Transform.Position += new Vector3(0f, -0.05f, 0.05f);
            Assert.Equal(StaticLayerStep.Direct, Frame());
        }
    }

    [Fact]
    public void A_forgotten_picture_is_drawn_again_before_it_is_reused()
    {
        Settle();

        _layer.Forget();

        // Nothing in the scene has changed, so only the call to Forget can explain the step back
        // to Direct.
        Assert.Equal(StaticLayerStep.Direct, Frame());
        Assert.Equal(StaticLayerStep.Reuse, Settle()[^1]);
    }

    [Fact]
    public void A_static_picture_of_few_triangles_is_drawn_every_frame()
    {
        var layer = new StaticLayer();
        _list.Build(Runtime.Current);
        // Guards the test itself: there must be some static triangles, or Direct would prove
        // nothing, but fewer than the default limit that this layer uses.
        Assert.InRange(_list.GetPass(0).StaticTriangleCount, 1, StaticLayer.MinTriangles - 1);

        for (var i = 0; i < 2 * StaticLayer.StillFramesBeforeKeeping; i++)
            Assert.Equal(StaticLayerStep.Direct, layer.Next(_list));
    }

    [Fact]
    public void Nothing_is_kept_without_static_batches_or_when_the_first_camera_does_not_clear()
    {
        _batch.Enabled = false;
        Assert.All(Settle(), step => Assert.Equal(StaticLayerStep.Direct, step));

        // The batch is switched back on so that the missing clear is the only reason left for not
        // keeping the picture.
        _batch.Enabled = true;
        _camera.ClearColor = false;
        Assert.All(Settle(), step => Assert.Equal(StaticLayerStep.Direct, step));
    }
}
