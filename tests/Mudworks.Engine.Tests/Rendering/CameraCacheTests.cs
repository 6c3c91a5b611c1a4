/*
 * Guards against a camera handing out stale matrices, and checks how Camera.Main picks its camera.
 * The theory reads both matrices, applies one change from Moves, then compares the next reads with
 * matrices computed from the camera's current state. The second test switches tags and enabling
 * between two cameras. Both work on the shared Runtime, which the constructor resets.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Rendering;

public class CameraCacheTests
{
    public CameraCacheTests() => Runtime.Reset();

    public static TheoryData<string, Action<Camera>> Moves => new()
    {
        { "moved", c => c.Transform.Position += new Vector3(1f, 2f, 3f) },
        { "turned", c => c.Transform.EulerAngles = new Vector3(20f, 40f, 0f) },
        { "parent moved", c =>
            {
                // The view matrix is read again after parenting, so the rig's own move is the last
                // change and the camera must notice it through its parent.
                var rig = new SceneObject("Rig").Transform;
                c.Transform.SetParent(rig, true);
                _ = c.ViewMatrix;
                rig.Position += Vector3.UnitX;
            }
        },
        { "zoomed", c => c.FieldOfView = 35f },
        { "screen resized", _ => Runtime.Current.Screen.Width = 1280 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_changed_camera_gives_its_new_matrices_at_once(string change, Action<Camera> apply)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        // These reads give the camera a chance to store both matrices; without them a stale value
        // could not show up.
        _ = camera.ViewMatrix;
        _ = camera.ProjectionMatrix;

        apply(camera);

        var t = camera.Transform;
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position), out var view);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            camera.FieldOfView * MathF.PI / 180f, camera.Aspect, camera.NearClip, camera.FarClip);
        Assert.True(view == camera.ViewMatrix, change);
        Assert.True(projection == camera.ProjectionMatrix, change);
    }

    [Fact]
    public void The_main_camera_follows_tags_and_enabling()
    {
        var first = new SceneObject("First") { Tag = "MainCamera" }.AddComponent<Camera>();
        var second = new SceneObject("Second") { Tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        second.SceneObject.Tag = "Untagged";
        Assert.Null(Camera.Main);

        // The first camera kept its tag while disabled, so enabling it is enough to make it main
        // again.
        first.Enabled = true;
        Assert.Same(first, Camera.Main);
    }
}
