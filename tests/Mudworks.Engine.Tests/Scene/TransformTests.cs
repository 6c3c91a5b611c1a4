/*
 * Checks the transform hierarchy: converting between local and world pose, reparenting, path
 * lookup and sibling order. The constructor resets the runtime before each test, and the tests
 * then build their own small trees from new scene objects. World values are derived through the
 * parent's position, rotation and scale, so most pose cases set up the parent first and compare
 * with a small distance tolerance.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Scene;

public class TransformTests
{
    public TransformTests() => Runtime.Reset();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPositionUnderRotatedAndScaledParent()
    {
        var parent = new SceneObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c").Transform;
        child.SetParent(parent, worldPositionStays: false);
        // One unit forward is doubled by the parent's scale, turned to +X and added to 10, which
        // gives x = 12.
        child.LocalPosition = new Vector3(0, 0, 1);

        // +90 about Y turns forward (+Z) to the right (+X).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);

        // The setter has to undo the parent: the offset (0, 4, 0) is unchanged by a turn about Y,
        // and halving it for the scale gives (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    public void WorldPositionsUnderAZeroScaleParentStayFinite_AndShowOnceItGrows(float x, float y, float z)
    {
        // A worker waiting to grow in sits at scale 0; effects are attached to it keeping their world position.
        var parent = new SceneObject("worker").Transform;
        parent.LocalPosition = new Vector3(3, 0, 1);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(x, y, z);
        var child = new SceneObject("mud spot").Transform;
        child.SetParent(parent, worldPositionStays: false);

        // The offset from the parent is (1, 1, 0), or (0, 1, 1) once the rotation is undone.
        // Dividing by a zero scale would give infinity or NaN, so the zero axis has to keep its
        // offset as if its scale were 1.
        child.Position = new Vector3(4, 1, 1);
        var drip = new SceneObject("drip").Transform;
        drip.Position = new Vector3(3, 2, 1);
        drip.SetParent(parent, worldPositionStays: true);
        // At scale 1 the stored local positions show up in world space, so a wrong or non-finite
        // value kept earlier is exposed here.
        parent.LocalScale = Vector3.One;

        Near(new Vector3(4, 1, 1), child.Position);
        Near(new Vector3(3, 2, 1), drip.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldPoseOrLocalValues(bool worldPositionStays)
    {
        var a = new SceneObject("a").Transform;
        a.LocalPosition = new Vector3(1, 2, 3);
        var b = new SceneObject("b").Transform;
        b.LocalPosition = new Vector3(-5, 0, 0);
        b.LocalEulerAngles = new Vector3(0, 0, 90);
        b.LocalScale = new Vector3(2, 2, 2);

        // Keeping the world pose means the local scale must become 0.5 to cancel the parent's 2;
        // keeping local values lets the world scale grow to 2.
        a.SetParent(b, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 3), a.Position);
            Near(Vector3.One, a.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 2, 3), a.LocalPosition);
            Near(new Vector3(2, 2, 2), a.LossyScale);
        }
        // In both modes an object that gains a parent stops being a scene root.
        Assert.DoesNotContain(a.SceneObject, Runtime.Current.Scene.Roots);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-90, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(0, 0, 90)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        // Different angle triples can describe one rotation, so the comparison is made on
        // quaternions. A quaternion and its negation are the same rotation, hence the absolute
        // value of the dot product.
        var back = EulerMath.FromEuler(t.EulerAngles);
        var dot = MathF.Abs(Quaternion.Dot(back, EulerMath.FromEuler(x, y, z)));
        Assert.True(dot > 0.9999f, $"({x},{y},{z}) came back as {t.EulerAngles}");
        // Angles are reported without a negative sign, so the -90 case has to come back as an
        // equivalent angle in this range.
        Assert.InRange(t.EulerAngles.X, 0f, 360f);
    }

    [Fact]
    public void LookAtFacesTheTarget()
    {
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(1, 0, -4));
        Near(-Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    /// <summary>
    /// An empty path yields the starting transform, and empty segments are skipped. The first
    /// segment is matched against direct children only, so "BG", a grandchild, is not found.
    /// </summary>
    [Theory]
    [InlineData("Root/BG/btnClose", "btnClose")]
    [InlineData("Root", "Root")]
    [InlineData("Root//BG", "BG")]
    [InlineData("", "win")]
    [InlineData("Root/Missing", null)]
    [InlineData("BG", null)]
    public void FindBySlashPath(string path, string? expected)
    {
        var win = new SceneObject("win").Transform;
        var root = new SceneObject("Root").Transform;
        var bg = new SceneObject("BG").Transform;
        var close = new SceneObject("btnClose").Transform;
        root.SetParent(win);
        bg.SetParent(root);
        close.SetParent(bg);

        Assert.Equal(expected, win.Find(path)?.SceneObject.Name);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var parent = new SceneObject("p").Transform;
        var names = new[] { "a", "b", "c" };
        foreach (var n in names)
            new SceneObject(n).Transform.SetParent(parent);

        // Starting from a,b,c the three moves give c,a,b, then c,b,a, then b,c,a; each index
        // refers to the order left by the move before it.
        parent.GetChild(2).SetAsFirstSibling();
        parent.GetChild(1).SetAsLastSibling();
        parent.GetChild(0).SetSiblingIndex(1);

        Assert.Equal("b,c,a", string.Join(",", parent.Children.Select(c => c.SceneObject.Name)));
        Assert.Equal(2, parent.Find("a")!.GetSiblingIndex());
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefused()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        b.SetParent(a);
        // This would close a cycle. The call returns without throwing and leaves both links as
        // they were.
        a.SetParent(b);
        Assert.Null(a.Parent);
        Assert.Equal(a, b.Parent);
    }

    [Theory]
    [InlineData("the object")]
    [InlineData("the new parent")]
    public void ADestroyedObjectOrParentTakesNoPartInParenting(string destroyed)
    {
        var pool = new SceneObject("Pool").Transform;
        var worker = new SceneObject("Worker");
        // The worker starts under another parent, so it is not a root; a refused call must not
        // turn it into one.
        worker.Transform.SetParent(new SceneObject("floor").Transform);
        SceneObject.Destroy(destroyed == "the object" ? worker : pool.SceneObject);

        worker.Transform.SetParent(pool);

        Assert.Empty(pool.Children);
        Assert.DoesNotContain(worker, Runtime.Current.Scene.Roots);
    }
}
