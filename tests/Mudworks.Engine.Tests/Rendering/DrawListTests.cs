/*
 * Checks what DrawList.Build makes of a scene: one pass per enabled camera, each pass pointing to
 * its ranges of batches, sprites and billboards in lists shared by the whole frame. The tests fill
 * a scene with AddCamera and AddRenderer, build a list from Runtime.Current, then read the passes
 * and follow their start and count values into those lists. Scene objects register with the shared
 * Runtime, so the constructor resets it before each test to keep earlier objects out of the
 * counts.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// Layers are bit positions in a culling mask: layer 8 is seen when bit 1 &lt;&lt; 8 is set.
    /// </summary>
    private const int CoinLayer = 8;

    public DrawListTests() => Runtime.Reset();

    /// <summary>
    /// The default mask ~0 has each bit set, so the camera sees all layers. The default position
    /// looks along +Z at the origin from ten units away, where most tests put their objects.
    /// </summary>
    private static Camera AddCamera(string name, float depth, int mask = ~0, Vector3? position = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position ?? new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        return camera;
    }

    /// <summary>
    /// The parent is set before the local position, so the position given is relative to the
    /// parent. Without a colour the object is opaque white; an alpha below 1 moves it to a blended
    /// batch.
    /// </summary>
    private static MeshRenderer AddRenderer(string name, Vector3 position, Vector4? color = null, Transform? parent = null, int layer = 0, Mesh? mesh = null)
    {
        var obj = new SceneObject(name) { Layer = layer };
        if (parent != null)
            obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh ?? Meshes.Box;
        renderer.Material.Color = color ?? Vector4.One;
        return renderer;
    }

    private static DrawList Build()
    {
        var list = new DrawList();
        list.Build(Runtime.Current);
        return list;
    }

    /// <summary>
    /// Counts instances and not batches, so the visibility tests hold however the renderers are
    /// grouped. Only the slice belonging to the pass is summed, since Batches holds those of all
    /// passes.
    /// </summary>
    private static int InstancesSeen(DrawList list, int pass)
    {
        var p = list.GetPass(pass);
        var total = 0;
        foreach (var batch in list.Batches.Slice(p.BatchStart, p.BatchCount))
            total += batch.InstanceCount;
        return total;
    }

    [Fact]
    public void Cameras_draw_by_ascending_depth_and_see_only_their_layers()
    {
        // The overlay is created first but has the greater depth, so the expected order can only
        // come from Depth. The two masks are complements: the floor on layer 0 goes to the main
        // camera, both coins to the overlay.
        var overlay = AddCamera("Coins", depth: 1f, mask: 1 << CoinLayer);
        overlay.ClearColor = false;
        var main = AddCamera("Main", depth: 0f, mask: ~(1 << CoinLayer));
        AddRenderer("Floor", Vector3.Zero);
        AddRenderer("Coin", new Vector3(1f, 0f, 0f), layer: CoinLayer);
        AddRenderer("Coin2", new Vector3(-1f, 0f, 0f), layer: CoinLayer);

        var list = Build();

        Assert.Equal(2, list.PassCount);
        Assert.Same(main, list.GetPass(0).Camera);
        Assert.Same(overlay, list.GetPass(1).Camera);
        Assert.Equal(1, InstancesSeen(list, 0));
        Assert.Equal(2, InstancesSeen(list, 1));
        Assert.False(list.GetPass(1).ClearColor);
    }

    [Fact]
    public void Disabled_cameras_draw_nothing()
    {
        AddCamera("Main", 0f).Enabled = false;
        AddRenderer("Box", Vector3.Zero);

        Assert.Equal(0, Build().PassCount);
    }

    [Fact]
    public void Inactive_objects_their_children_and_disabled_renderers_are_skipped()
    {
        AddCamera("Main", 0f);
        var parent = AddRenderer("Parent", Vector3.Zero);
        AddRenderer("Child", new Vector3(0f, 1f, 0f), parent: parent.Transform);
        AddRenderer("Off", new Vector3(1f, 0f, 0f)).Enabled = false;
        AddRenderer("Kept", new Vector3(-1f, 0f, 0f));
        // Parent, Child and Kept make three. Deactivating the parent also takes out its child,
        // which leaves one.
        Assert.Equal(3, InstancesSeen(Build(), 0));

        parent.SceneObject.SetActive(false);

        Assert.Equal(1, InstancesSeen(Build(), 0));
    }

    [Fact]
    public void Objects_outside_the_view_are_culled()
    {
        AddCamera("Main", 0f);
        AddRenderer("InFront", Vector3.Zero);
        // The camera stands at z = -10 and looks along +Z, so z = -20 is behind it, and x = -500
        // at a depth of 10 is far past the left edge.
        AddRenderer("Behind", new Vector3(0f, 0f, -20f));
        AddRenderer("FarLeft", new Vector3(-500f, 0f, 0f));

        Assert.Equal(1, InstancesSeen(Build(), 0));
    }

    [Fact]
    public void One_mesh_shares_one_batch_whatever_the_colours_and_each_instance_keeps_its_matrix_and_colour()
    {
        AddCamera("Main", 0f);
        var red = new Vector4(1f, 0f, 0f, 1f);
        var blue = new Vector4(0f, 0f, 1f, 1f);
        // Colours alternate, so instance 19 is blue at x = 1.9 and instance 18 is red. Checking
        // both by index shows that the matrix and colour lists run in parallel and keep the order
        // of creation here.
        for (var i = 0; i < 20; i++)
            AddRenderer("Coin" + i, new Vector3(i * 0.1f, 0f, 0f), i % 2 == 0 ? red : blue);
        AddRenderer("Ball", Vector3.Zero, red, mesh: Meshes.Sphere);
        AddRenderer("Glass", Vector3.Zero, new Vector4(1f, 1f, 1f, 0.5f));

        var list = Build();

        // Coins, the ball, and the see-through box apart from the opaque ones.
        Assert.Equal(3, list.DrawCallCount);
        var coins = list.Batches[0];
        Assert.Equal(20, coins.InstanceCount);
        Assert.False(coins.IsBlended);
        Assert.Equal(new Vector3(1.9f, 0f, 0f), list.Instances[coins.InstanceStart + 19].Translation);
        Assert.Equal(blue, list.InstanceColors[coins.InstanceStart + 19]);
        Assert.Equal(red, list.InstanceColors[coins.InstanceStart + 18]);
        Assert.True(list.Batches[2].IsBlended);
    }

    [Fact]
    public void Opaque_batches_draw_smallest_first_and_blended_ones_after_them()
    {
        AddCamera("Main", 0f, position: new Vector3(0f, 10f, -10f)).Transform.LookAt(Vector3.Zero);
        AddRenderer("Ground", Vector3.Zero, mesh: Meshes.Plane).Transform.LocalScale = new Vector3(30f, 1f, 30f);
        // The glass is as small as the smallest pebble and uses the same mesh, so size alone would
        // put it in front; only blending sends it last.
        AddRenderer("Glass", Vector3.Zero, new Vector4(1f, 1f, 1f, 0.5f), mesh: Meshes.Sphere).Transform.LocalScale = new Vector3(0.2f);
        AddRenderer("Crate", new Vector3(1f, 0.5f, 0f)).Transform.LocalScale = new Vector3(2f);
        AddRenderer("Pebble", new Vector3(-1f, 0.1f, 0f), mesh: Meshes.Sphere).Transform.LocalScale = new Vector3(0.2f);
        AddRenderer("Pebble2", new Vector3(-2f, 0.1f, 0f), mesh: Meshes.Sphere).Transform.LocalScale = new Vector3(0.3f);

        var list = Build();

        // Blended batches are named apart because the glass and the pebbles share the Sphere mesh.
        var order = list.Batches.ToArray().Select(b => b.IsBlended ? "glass" : b.Mesh.Name).ToArray();
        Assert.Equal(["Sphere", "Box", "Plane", "glass"], order);
        var pebbles = list.Batches[0];
        Assert.Equal(2, pebbles.InstanceCount);
        Assert.Equal(new Vector3(-2f, 0.1f, 0f), list.Instances[pebbles.InstanceStart + 1].Translation);
    }

    [Fact]
    public void Blob_shadows_and_shadow_casters_add_one_blended_shadow_batch()
    {
        AddCamera("Main", 0f);
        // A unit box at y = 1 has its bottom at 0.5, and the shadow is lifted by 0.02 to 0.52. The
        // BlobShadow object has no mesh and supplies the second instance of the same batch.
        AddRenderer("Caster", new Vector3(0f, 1f, 0f)).CastShadows = true;
        var shadowObject = new SceneObject("r");
        shadowObject.AddComponent<BlobShadow>().GroundHeight = 0f;

        var list = Build();

        var shadows = list.Batches.ToArray().Where(b => b.Kind == BatchKind.Shadow).ToList();
        Assert.Single(shadows);
        Assert.Equal(2, shadows[0].InstanceCount);
        Assert.True(shadows[0].IsBlended);
        // The caster's shadow lies at the bottom of its bounds, just above the ground.
        Assert.Equal(0.52f, list.Instances[shadows[0].InstanceStart].Translation.Y, 3);
    }

    [Fact]
    public void The_first_enabled_light_lights_the_frame()
    {
        AddCamera("Main", 0f);
        Assert.Equal(SceneLight.Default, Build().Light);

        var sun = new SceneObject("Sun");
        // Turning 90 degrees about X points the forward axis straight down, hence a direction of
        // -1 in Y. Intensity is not passed on separately but multiplied into the colour.
        sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = 2f;

        var lit = Build().Light;
        Assert.Equal(-1f, lit.Direction.Y, 4);
        Assert.Equal(light.Color * 2f, lit.Color);
    }

    [Fact]
    public void World_sprites_are_placed_at_their_native_size_for_cameras_that_see_them()
    {
        // Mask 1 covers layer 0 only, so the sprite on layer 3 is left out.
        AddCamera("Main", 0f, mask: 1);
        var obj = new SceneObject("Sign");
        obj.Transform.Position = new Vector3(0f, 2f, 0f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("icon", 200, 100);
        var hidden = new SceneObject("Hidden") { Layer = 3 };
        hidden.AddComponent<SpriteRenderer>().Sprite = sprite.Sprite;

        var list = Build();

        Assert.Equal(1, list.GetPass(0).SpriteCount);
        var world = list.Sprites[0].World;
        Assert.Equal(new Vector3(0f, 2f, 0f), world.Translation);
        // The matrix diagonal holds the size: 200 × 100 pixels become 2 × 1 units, or 100 pixels
        // to a unit.
        Assert.Equal(2f, world.M11, 4);
        Assert.Equal(1f, world.M22, 4);
    }

    [Fact]
    public void Live_particles_become_billboards_for_cameras_that_see_their_layer()
    {
        AddCamera("Main", 0f, mask: ~(1 << CoinLayer));
        AddCamera("Coins", 1f, mask: 1 << CoinLayer);
        var emitter = new SceneObject("Sparks") { Layer = CoinLayer };
        var particles = emitter.AddComponent<ParticleSystem>();
        // With the rate at zero, particles come from Emit alone. The count is compared with the
        // system's own ParticleCount, so the test doesn't depend on how many survive the tick.
        particles.RateOverTime = 0f;
        particles.Emit(5);
        Runtime.Current.Tick(0.01f);

        var list = Build();

        Assert.Equal(0, list.GetPass(0).BillboardCount);
        var coins = list.GetPass(1);
        Assert.Equal(particles.ParticleCount, coins.BillboardCount);
        Assert.Equal(1, coins.DrawCallCount);
        Assert.Equal(particles.Particles[0].Position, list.Billboards[coins.BillboardStart].Position);
    }

    [Fact]
    public void Building_a_steady_scene_again_allocates_nothing()
    {
        AddCamera("Main", 0f);
        AddCamera("Overlay", 1f, mask: 1 << CoinLayer).ClearColor = false;
        var cluster = new SceneObject("Cluster");
        cluster.AddComponent<StaticBatch>();
        for (var i = 0; i < 50; i++)
        {
            // The integer division spreads the 50 static boxes over a grid of 5 by 10, while the
            // coins exercise the second camera and the shadow path.
            AddRenderer("Static" + i, new Vector3(i % 5, 0f, i / 5), parent: cluster.Transform).IsStatic = true;
            var coin = AddRenderer("Coin" + i, new Vector3(i % 5, 1f, 0f), layer: CoinLayer);
            coin.CastShadows = true;
        }
        var list = new DrawList();
        // The first builds may grow buffers and do one-time work, so they run before the
        // measurement.
        list.Build(Runtime.Current);
        list.Build(Runtime.Current);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            list.Build(Runtime.Current);

        // The counter covers this thread and only ever grows, so equality means that ten builds
        // allocated not a single byte.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
