/*
 * Checks the mapping between world and screen, and the timed change of the field of view. Points
 * are projected to the screen and turned back into rays, or compared with positions worked out by
 * hand. Each test resets the shared Runtime first, because screen size and clock live there.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    public static TheoryData<int, int, float, Vector3> Points => new()
    {
        { 540, 960, 60f, new Vector3(0f, 0f, 5f) },
        { 540, 960, 60f, new Vector3(1.5f, -2f, 8f) },
        { 900, 600, 40f, new Vector3(-3f, 1f, 12f) },
        { 900, 600, 80f, new Vector3(4f, 3f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_screen_ray_through_a_projected_point_passes_through_it(int width, int height, float fov, Vector3 target)
    {
        Runtime.Reset();
        Runtime.Current.Screen.Width = width;
        Runtime.Current.Screen.Height = height;
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(0.5f, 1f, -2f);
        obj.Transform.EulerAngles = new Vector3(10f, -15f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fov;
        // The target is given in the camera's own space, so its Z is the depth that
        // WorldToScreenPoint must return.
        var world = obj.Transform.TransformPoint(target);

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.Equal(target.Z, screen.Z, 3);
        // Projecting the point onto the ray gives its nearest position there, so the gap measured
        // is the ray's miss.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
    }

    [Fact]
    public void The_view_centre_and_top_edge_land_where_the_field_of_view_says()
    {
        Runtime.Reset();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;

        // At 90 degrees the half height equals the depth, as tan 45° is 1: at depth 10 the top
        // edge is 10 up and the right edge 10 × aspect across. The expected pixels rely on the 540
        // × 960 screen after a reset, with Y growing upward.
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var top = camera.WorldToScreenPoint(new Vector3(0f, 10f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(10f * camera.Aspect, 0f, 10f));

        Assert.Equal(new Vector2(270f, 480f), new Vector2(centre.X, centre.Y));
        Assert.Equal(960f, top.Y, 2);
        Assert.Equal(540f, right.X, 2);
    }

    [Fact]
    public void Field_of_view_tween_reaches_its_target_under_the_manual_clock()
    {
        Runtime.Reset();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;

        camera.FieldOfViewTo(40f, 1f).Ease(Ease.Linear);
        Runtime.Current.Tick(0.5f);
        Assert.Equal(50f, camera.FieldOfView, 3);
        // The ticks add up to 1.1 seconds, past the one-second tween, so the value must stop at 40
        // and not overshoot.
        Runtime.Current.Tick(0.6f);

        Assert.Equal(40f, camera.FieldOfView, 3);
    }
}
