/*
 * Checks that pointer presses reach 3D objects through their colliders, and that the colliders
 * report correct hit distances. The main test lines up two tappable objects before a camera,
 * changes one condition, steps, then presses and releases while recorders share one log. The
 * remaining tests cast rays straight at colliders to check scale, rotation and offset. Those rays
 * start at z = −10 and run along +Z, so the distances are easy to work out by hand.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Engine.Tests.UI;

namespace Mudworks.Engine.Tests.Input;

public class ObjectPointerTests
{
    // The camera looks along +Z from z = -10; the screen centre's ray passes through both objects, Near first.
    private static readonly Vector2 Center = new(270f, 480f);
    /// <summary>
    /// A point near the screen's corner, where the ray misses both objects.
    /// </summary>
    private static readonly Vector2 Aside = new(20f, 20f);

    [Theory]
    [InlineData("tap", "Near down, Near up, Near tap")]
    [InlineData("press on it, release aside", "Near down, Near up")]
    [InlineData("press aside, release on it", "")]
    [InlineData("near inactive", "Far down, Far up, Far tap")]
    [InlineData("near collider disabled", "Far down, Far up, Far tap")]
    [InlineData("near on a layer the camera does not draw", "Far down, Far up, Far tap")]
    [InlineData("UI over the pointer", "")]
    [InlineData("no main camera", "")]
    public void OnlyTheNearestVisibleObjectUnderAnUncoveredPointerIsTapped(string situation, string expected)
    {
        using var host = new HeadlessHost(540, 960);
        var log = new List<string>();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // Clears bit 9 of the mask, so every layer but 9 is drawn; one case moves Near onto that
        // layer.
        camera.AddComponent<Camera>().CullingMask = ~(1 << 9);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var near = Tappable("Near", new Vector3(0f, 0f, 0f), log);
        var nearCollider = near.AddComponent<SphereCollider>();
        nearCollider.Radius = 1f;
        Tappable("Far", new Vector3(0f, 0f, 5f), log).AddComponent<BoxCollider>().Size = new Vector3(2f);

        switch (situation)
        {
            // Removing Near from consideration must expose Far behind it, whereas a UI panel or an
            // absent main camera must block both.
            case "near inactive": near.SetActive(false); break;
            case "near collider disabled": nearCollider.Enabled = false; break;
            case "near on a layer the camera does not draw": near.Layer = 9; break;
            case "UI over the pointer": UiBuilder.Image("Panel", UiBuilder.ScreenCanvas(), new Vector2(100f, 100f)); break;
            case "no main camera": camera.Tag = "Untagged"; break;
        }
        host.Step();

        // Release is reported to the object that was pressed, even when the pointer has left it; a
        // tap also requires the release to be over it. A press that began on nothing gives no
        // events at all.
        var (down, up) = situation switch
        {
            "press on it, release aside" => (Center, Aside),
            "press aside, release on it" => (Aside, Center),
            _ => (Center, Center),
        };
        host.PointerDown(down.X, down.Y);
        host.PointerUp(up.X, up.Y);

        Assert.Equal(expected, string.Join(", ", log));
    }

    [Theory]
    [InlineData("sphere", 0.5f, 2f, 0f, 9f)]
    [InlineData("sphere", 0.5f, 1f, 0f, 9.5f)]
    [InlineData("box", 2f, 1f, 0f, 9f)]
    [InlineData("box", 2f, 1f, 45f, 8.5858f)]
    [InlineData("box", 1f, 3f, 0f, 8.5f)]
    public void CollidersAreHitInTheirObjectsLocalSpace(string shape, float size, float scale, float yaw, float expectedDistance)
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Target");
        // Scale applies to the collider: radius 0.5 at scale 2 reaches 1 unit, so the hit is at 10
        // − 1 = 9. A size-1 box at scale 3 reaches 1.5, giving 8.5.
        obj.Transform.LocalScale = new Vector3(scale);
        // At 45 degrees a box of size 2 turns its edge to the ray. Its half diagonal is √2, about
        // 1.4142, so the distance is 8.5858 rather than 9.
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        if (shape == "sphere")
            obj.AddComponent<SphereCollider>().Radius = size;
        else
            obj.AddComponent<BoxCollider>().Size = new Vector3(size);
        // Passed to Raycast explicitly, so it needs no main camera tag.
        var camera = new SceneObject("Camera").AddComponent<Camera>();

        var hit = host.Runtime.ObjectPointer.Raycast(new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ), camera, out var distance);

        Assert.NotNull(hit);
        Assert.Equal(expectedDistance, distance, 3);
    }

    [Fact]
    public void ColliderCentreIsOffsetInLocalUnits()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Target");
        obj.Transform.LocalScale = new Vector3(2f);
        var sphere = obj.AddComponent<SphereCollider>();
        // The offset is scaled with the object: 3 × 2 = 6, which is why a ray at x = 0 misses and
        // one at x = 6 hits. The radius becomes 1, so the distance is 9.
        sphere.Center = new Vector3(3f, 0f, 0f);
        sphere.Radius = 0.5f;

        Assert.False(sphere.Raycast(new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ), out _));
        Assert.True(sphere.Raycast(new Ray(new Vector3(6f, 0f, -10f), Vector3.UnitZ), out var distance));
        Assert.Equal(9f, distance, 3);
    }

    private static SceneObject Tappable(string name, Vector3 position, List<string> log)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        // Objects share the caller's list, so the order of events between them is recorded too.
        obj.AddComponent<TapRecorder>().Log = log;
        return obj;
    }

    private sealed class TapRecorder : Behaviour, IObjectPointerHandler
    {
        public List<string> Log = new();

        public void OnMouseDown() => Log.Add(Name + " down");

        public void OnMouseUp() => Log.Add(Name + " up");

        /// <summary>
        /// Called after OnMouseUp, which fixes the order "up, tap" in the expected text.
        /// </summary>
        public void OnMouseUpAsButton() => Log.Add(Name + " tap");
    }
}
