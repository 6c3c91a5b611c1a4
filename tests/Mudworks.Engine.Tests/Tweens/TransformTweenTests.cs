/*
 * Runs the tweens that move, scale and rotate a transform, and compares the result with targets in
 * world or local space. The constructor resets the static runtime; a test then builds scene
 * objects, starts tweens and advances them with Step, since a tween moves on as the runtime ticks.
 * Exact comparison is used where a tween must land on its very end value, and a tolerance where
 * rotation or parent conversion brings rounding. Tests that look at a halfway point of a rotation
 * or path ask for linear easing, so half the time means half the way.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Tweens;

public class TransformTweenTests
{
    public TransformTweenTests() => Runtime.Reset();

    private static void Step(float dt, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Current.Tick(dt);
    }

    /// <summary>
    /// Compares by distance, so the tolerance bounds the error of the whole vector and not that of
    /// one axis.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The parent is offset, turned and scaled, so a world target written straight into the local
    /// position, or the reverse, would miss by whole units.
    /// </summary>
    [Fact]
    public void MovesUnderARotatedScaledParentReachTheirWorldAndLocalTargets()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2f);
        var world = new SceneObject("world");
        var local = new SceneObject("local");
        world.Transform.SetParent(parent.Transform);
        local.Transform.SetParent(parent.Transform);

        world.Transform.MoveTo(new Vector3(5, 5, 5), 0.5f);
        local.Transform.LocalMoveTo(new Vector3(1, 0, 0), 0.5f);
        Step(0.25f, 2);

        AssertNear(new Vector3(5, 5, 5), world.Transform.Position);
        AssertNear(new Vector3(1, 0, 0), local.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("scale")]
    [InlineData("path")]
    public void FinishedTweensLandExactlyOnTheirEndValues(string kind)
    {
        // Start and end values whose difference does not round-trip in float arithmetic.
        var obj = new SceneObject("coin");
        var start = new Vector3(0.1f, 0.37f, -3.3f);
        obj.Transform.Position = start;
        obj.Transform.LocalScale = start;
        var end = new Vector3(1f, 2.2f, 0.3f);
        switch (kind)
        {
            case "move": obj.Transform.MoveTo(end, 0.3f).Ease(Ease.InSine); break;
            case "scale": obj.Transform.ScaleTo(end, 0.3f); break;
            default: obj.Transform.PathTo([new Vector3(0.7f, 1.9f, 0.1f), end], 0.3f); break;
        }
        // Three frames of 0.1 reach the 0.3 duration, so the value read next is the one written on
        // the finishing frame.
        Step(0.1f, 3);

        Assert.Equal(end, kind == "scale" ? obj.Transform.LocalScale : obj.Transform.Position);
    }

    [Fact]
    public void SingleAxisTweensRunSideBySideWithoutTouchingOtherAxes()
    {
        var obj = new SceneObject("wobble");
        obj.Transform.LocalScale = new Vector3(1, 1, 7);
        // The first legs end on the first frame and start the return legs from their callbacks;
        // those run on the second frame. Scale Z stays at 7 throughout, which a tween writing back
        // a whole stored vector could disturb.
        obj.Transform.ScaleX(0.9f, 0.1f).Ease(Ease.OutSine).OnComplete(() => obj.Transform.ScaleX(1f, 0.1f));
        obj.Transform.ScaleY(1.1f, 0.1f).Ease(Ease.OutSine).OnComplete(() => obj.Transform.ScaleY(1f, 0.1f));
        obj.Transform.LocalMoveX(4f, 0.1f);
        Step(0.1f);
        AssertNear(new Vector3(0.9f, 1.1f, 7f), obj.Transform.LocalScale);
        AssertNear(new Vector3(4, 0, 0), obj.Transform.LocalPosition);
        Step(0.1f);
        AssertNear(new Vector3(1f, 1f, 7f), obj.Transform.LocalScale);
    }

    [Fact]
    public void RelativeMoveYMovesByADeltaInWorldSpace()
    {
        var obj = new SceneObject("worker");
        obj.Transform.Position = new Vector3(3, 1, 2);
        // Relative turns the end value into an offset: Y goes from 1 to 1 − 0.2 = 0.8, while X and
        // Z stay at 3 and 2.
        obj.Transform.MoveY(-0.2f, 2f).SetRelative();
        Step(1f, 2);
        AssertNear(new Vector3(3, 0.8f, 2), obj.Transform.Position);
    }

    [Fact]
    public void RelativeLocalRotationSpinsThroughEveryDegreeBeyond360()
    {
        var wheel = new SceneObject("spinBg");
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        // The turn is 1140 degrees, so the wheel stops at 30 + 1140 = 1170, which is three full
        // turns and 90. Taking the short way would end at the same angle, so the loop checks the
        // angle on each frame.
        var turn = 90f - 30f + 1080f;
        wheel.Transform.LocalRotateTo(new Vector3(0, 0, turn), 3f).Ease(Ease.Linear).SetRelative();

        for (var frame = 1; frame <= 30; frame++)
        {
            Step(0.1f);
            var expected = (30f + turn * frame / 30f) % 360f;
            var actual = wheel.Transform.LocalEulerAngles.Z;
            // Wraps the difference into −180 to 180, so angles on both sides of zero count as
            // close: 359.99 against 0.01 gives −0.02 and not 359.98.
            var error = MathF.Abs((actual - expected + 540f) % 360f - 180f);
            Assert.True(error < 0.05f, $"frame {frame}: expected {expected}, got {actual}");
        }
        Assert.Equal(90f, wheel.Transform.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees forward through 0, the long way 340 back. Halfway
    /// the angle may read just above 0 or just below 360, so both are accepted.
    /// </summary>
    [Fact]
    public void AbsoluteRotationTakesTheShortWayRound()
    {
        var obj = new SceneObject("worker");
        obj.Transform.EulerAngles = new Vector3(0, 350, 0);
        obj.Transform.RotateTo(new Vector3(0, 10, 0), 1f).Ease(Ease.Linear);
        Step(0.5f);
        var y = obj.Transform.EulerAngles.Y;
        Assert.True(y < 0.05f || y > 359.95f, $"halfway should pass 0, got {y}");
        Step(0.5f);
        Assert.Equal(10f, obj.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void LookAtTweenEndsFacingThePoint()
    {
        var fish = new SceneObject("fish");
        fish.Transform.Position = new Vector3(1, 0, 1);
        fish.Transform.LookAtTween(new Vector3(5, 0, 1), 1f).Ease(Ease.Linear);
        Step(0.5f);
        // The target lies along +X and the object starts out facing +Z, so half of the 90 degree
        // turn faces the diagonal between them.
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), fish.Transform.Forward);
        Step(0.5f);
        AssertNear(Vector3.UnitX, fish.Transform.Forward);
    }

    [Fact]
    public void PathPassesThroughEveryWaypointAtEvenSpeedAndKeepsOrientation()
    {
        var ball = new SceneObject("ball");
        var start = new Vector3(0, 0, 0);
        ball.Transform.Position = start;
        ball.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        var rotation = ball.Transform.LocalRotation;
        Vector3[] waypoints = [new(1, 1, 0), new(3, 1, 2), new(4, 0, 2)];
        ball.Transform.PathTo(waypoints, 1f, resolution: 10).Ease(Ease.Linear);

        // Holds the smallest distance seen to each waypoint. The straight legs add up to about
        // 5.66 units, so a frame covers roughly 0.006 and a path through the waypoint has a sample
        // well within the 0.01 limit.
        var closest = new float[waypoints.Length];
        Array.Fill(closest, float.MaxValue);
        var steps = new List<float>();
        var previous = start;
        for (var frame = 0; frame < 1000; frame++)
        {
            Step(0.001f);
            var p = ball.Transform.Position;
            for (var i = 0; i < waypoints.Length; i++)
                closest[i] = MathF.Min(closest[i], Vector3.Distance(p, waypoints[i]));
            steps.Add(Vector3.Distance(previous, p));
            previous = p;
        }

        Assert.All(closest, d => Assert.True(d < 0.01f, $"missed a waypoint by {d}"));
        AssertNear(waypoints[^1], ball.Transform.Position, 1e-4f);
        // Equal time per segment would fail here, because the middle leg is twice as long as the
        // outer two.
        Assert.True(steps.Max() < steps.Average() * 1.2f, "speed along the path should be even");
        Assert.Equal(rotation, ball.Transform.LocalRotation);
    }

    /// <summary>
    /// Unlike a coroutine, a tween is not ended by deactivating its object.
    /// </summary>
    [Fact]
    public void TweensKeepRunningOnADeactivatedObject()
    {
        var obj = new SceneObject("factory");
        obj.Transform.LocalMoveX(-25f, 0.25f);
        obj.SetActive(false);
        Step(0.25f);
        Assert.Equal(-25f, obj.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// Destroying comes before the first tick, so the scale must still be one: the tweens end
    /// without writing a value or calling back, the child's included.
    /// </summary>
    [Fact]
    public void DestroyingAnObjectKillsItsAndItsChildrensTweensSilently()
    {
        var parent = new SceneObject("coin");
        var child = new SceneObject("icon");
        child.Transform.SetParent(parent.Transform);
        var completed = 0;
        var own = parent.Transform.ScaleTo(0f, 0.1f).OnComplete(() => completed++);
        var childs = child.Transform.MoveTo(Vector3.One, 0.1f).OnComplete(() => completed++);
        SceneObject.Destroy(parent);
        Step(0.1f, 2);
        Assert.False(own.IsActive);
        Assert.False(childs.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(Vector3.One, parent.Transform.LocalScale);
    }
}
