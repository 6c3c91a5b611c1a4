/*
 * Tests ObjectPool, which loads templates by path, hands out copies and takes them back for reuse.
 * The constructor registers two prefab loaders and then calls Init, which creates the Pool object
 * that holds idle copies. Get takes a recycled copy if there is one and otherwise makes a new one;
 * Recycle returns it to a first-in, first-out list. The last test covers GetObj, which hands out
 * one shared resource instead of copies.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly GameScope _scope = new();
    /// <summary>
    /// Counts runs of the Worker_Fat loader, to show that a template is loaded once however many
    /// copies are made.
    /// </summary>
    private int _builds;

    public ObjectPoolTests()
    {
        Runtime.Current.Assets.Register("Prefab/Worker/Worker_Fat", () =>
        {
            _builds++;
            var template = SceneObject.CreateTemplate("Worker_Fat");
            // The child's name is set explicitly because a test later finds it in the pooled copy
            // by the name Body.
            SceneObject.Instantiate(SceneObject.CreateTemplate("Body"), template.Transform).Name = "Body";
            return template;
        });
        Runtime.Current.Assets.Register("Prefab/gold", () => SceneObject.CreateTemplate("gold"));
        ObjectPool.Instance.Init();
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Init_creates_the_pool_object()
    {
        Assert.NotNull(Runtime.Current.Scene.Find("Pool"));
        Assert.Same(Runtime.Current.Scene.Find("Pool")!.Transform, ObjectPool.Instance.poolTrans);
    }

    [Fact]
    public void Objects_are_named_after_their_template_and_reused_after_recycling()
    {
        var parent = new SceneObject("Floor").Transform;
        var pool = ObjectPool.Instance;

        var first = pool.Get("Worker", "Worker_Fat", parent, false)!;
        Assert.Equal("Worker_Fat(Clone)", first.Name);
        Assert.NotNull(first.Transform.Find("Body"));
        pool.Recycle(first, true);
        // Recycling switches the object off and moves it under the pool; the next Get has to undo
        // both, as checked below.
        Assert.False(first.ActiveSelf);
        Assert.Same(pool.poolTrans, first.Transform.Parent);

        var other = new SceneObject("Other").Transform;
        var second = pool.Get("Worker", "Worker_Fat", other, false)!;

        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        Assert.Same(other, second.Transform.Parent);
        Assert.Equal(1, _builds);
    }

    [Fact]
    public void Templates_load_once_and_every_get_without_recycling_is_a_new_copy()
    {
        var a = ObjectPool.Instance.Get("Worker", "Worker_Fat", false);
        var b = ObjectPool.Instance.Get("Worker", "Worker_Fat", false);

        Assert.NotSame(a, b);
        Assert.Equal(1, _builds);
        // The overload without a parent leaves the new copy under the pool's own transform.
        Assert.Same(ObjectPool.Instance.poolTrans, a!.Transform.Parent);
    }

    [Fact]
    public void Recycling_twice_keeps_one_entry()
    {
        var pool = ObjectPool.Instance;
        var coin = pool.Get("gold", false)!;
        pool.Recycle(coin, false);
        pool.Recycle(coin, false);

        Assert.Same(coin, pool.Get("gold", false));
        // Had the second Recycle added another entry, this Get would hand out the coin that is
        // already in use.
        Assert.NotSame(coin, pool.Get("gold", false));
    }

    [Fact]
    public void Lists_are_first_in_first_out()
    {
        var pool = ObjectPool.Instance;
        var a = pool.Get("gold", false)!;
        var b = pool.Get("gold", false)!;
        pool.Recycle(a, false);
        pool.Recycle(b, false);

        Assert.Same(a, pool.Get("gold", false));
        Assert.Same(b, pool.Get("gold", false));
    }

    [Fact]
    public void A_preferred_object_goes_out_before_older_ones_and_without_one_the_oldest_goes()
    {
        var pool = ObjectPool.Instance;
        // All three are taken before any is recycled, which makes them three distinct objects.
        var (a, b, c) = (pool.Get("gold", false)!, pool.Get("gold", false)!, pool.Get("gold", false)!);
        foreach (var coin in new[] { a, b, c })
            pool.Recycle(coin, false);

        // The list is a, b, c. The predicate accepts b and c, and the older match b goes out. With
        // a and c left, a predicate that accepts nothing falls back to the oldest, a, and c
        // remains.
        Assert.Same(b, pool.GetGO(null, "gold", null, false, o => o == b || o == c));
        Assert.Same(a, pool.GetGO(null, "gold", null, false, _ => false));
        Assert.Same(c, pool.Get("gold", false));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reset_pos_zeroes_the_local_pose_else_the_recycled_position_stays(bool isResetPos)
    {
        var pool = ObjectPool.Instance;
        var coin = pool.Get("gold", false)!;
        coin.Transform.Position = new Vector3(3, 4, 5);
        coin.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        pool.Recycle(coin, true);

        // Without the reset, a reused object comes out with the position and rotation it was
        // recycled with, so such callers must set the pose themselves.
        var again = pool.Get("gold", isResetPos)!;

        var expected = isResetPos ? Vector3.Zero : new Vector3(3, 4, 5);
        Assert.True(Vector3.Distance(expected, again.Transform.Position) < 1e-4f);
        Assert.Equal(isResetPos ? 0f : 90f, again.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void An_enumeration_value_names_its_template()
    {
        // Registered after Init, which works because templates are looked up on the first Get. The
        // path ends in the enum member's name.
        Runtime.Current.Assets.Register("Prefab/Particle/Wood", () => SceneObject.CreateTemplate("Wood"));

        var obj = ObjectPool.Instance.Get("Particle", ProductKind.Wood, false);

        Assert.Equal("Wood(Clone)", obj!.Name);
    }

    [Fact]
    public void A_missing_template_logs_once_and_gives_nothing()
    {
        Assert.Null(ObjectPool.Instance.Get("Floor", "Floor_Nowhere", false));
        Assert.Null(ObjectPool.Instance.Get("Floor", "Floor_Nowhere", false));

        // Compares the whole error list, so the second failed Get must return null without logging
        // again.
        Assert.Equal(new[] { "Failed Load_UIPrefab from Prefab/Floor/Floor_Nowhere" }, _scope.LogSink.Errors);
    }

    [Fact]
    public void Shared_resources_come_back_the_same_and_stay_pooled()
    {
        var controller = new AnimatorController("pick fruit", new AnimatorState("Idle", new AnimationClip("Idle", 1f, Array.Empty<ClipCurve>())));
        Runtime.Current.Assets.Register("Animator/pick fruit", () => controller);

        // Nothing is given back between the calls, yet each returns the same instance. The name
        // checked afterwards shows that the suffix is added once, not once per call.
        for (var i = 0; i < 4; i++)
            Assert.Same(controller, ObjectPool.Instance.GetObj<AnimatorController>("Animator", "pick fruit"));
        Assert.Equal("pick fruit(Clone)", controller.Name);

        Assert.Null(ObjectPool.Instance.GetObj<object>("Animator", "missing"));
        Assert.Contains("Failed Load_Asset from Animator/missing", _scope.LogSink.Errors);
    }

    /// <summary>
    /// Only the member's name matters to the pool, so an enum private to the test serves as well as
    /// one of the game's.
    /// </summary>
    private enum ProductKind
    {
        Wood = 1,
    }
}
