using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;
using Mudworks.Tests.Windows;

namespace Mudworks.Tests.Scene;

/// <summary>The factory camera: the field of view by screen shape, pan limits, zoom steps, and when it must stand still.</summary>
public sealed class CameraViewTests
{
    private static CameraViewMgr Camera => CameraViewMgr.Instance;

    private static Vector3 CameraPosition => Camera.MainCamera!.Transform.Position;

    [Theory]
    [InlineData(1080, 2400, 65f)]
    [InlineData(1536, 2048, 55f)]
    [InlineData(1080, 1920, SceneCamera.AuthoredFieldOfView)]
    [InlineData(1280, 720, 55f)]
    public void The_field_of_view_follows_the_screen_shape(int width, int height, float expected)
    {
        using var game = HeadlessGame.Start(toMain: false);
        game.Host.Resize(width, height);
        game.RunToMain();

        Assert.Equal(expected, Camera.MainCamera!.FieldOfView);
        Assert.Equal(expected, Camera.MainCamera.Transform.GetChild(0).SceneObject.GetComponent<Engine.Camera>()!.FieldOfView);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Each_floors_camera_point_lies_within_the_pan_limits_and_shows_its_panel_above_the_bottom_bar(int width, int height)
    {
        using var game = DevelopedFactory.Start(width, height);
        var view = FactoryViewMgr.Instance.CurrentFactoryView!;
        var bar = Runtime.Current.Scene.Find("UIRoot/Normal/Win_MainWindow/Root/Bottom/btnShop")!.GetComponent<RectTransform>()!;
        var barTop = ScreenRects.Of(bar).Max.Y;

        for (var k = 1; k <= 6; k++)
        {
            var point = view.GetCameraPos(k);
            Assert.InRange(point.X, CameraViewMgr.CAMERA_MIN_X, CameraViewMgr.CAMERA_MAX_X);
            Assert.InRange(point.Z, CameraViewMgr.CAMERA_MIN_Z, CameraViewMgr.CAMERA_MAX_Z);
            Camera.MainCamera!.Transform.Position = point;
            var panel = ScreenRects.Of(view.GetFloorViewWithID(k)!.FloorUI.ItemGO.GetComponent<RectTransform>()!);
            Assert.True(panel.Y > barTop && panel.Max.Y < height && panel.X >= 0f && panel.Max.X <= width,
                $"floor {k}: panel at {panel}, bottom bar up to {barTop}");
        }
    }

    [Fact]
    public void Dragging_pans_against_the_drag_within_the_limits()
    {
        using var game = HeadlessGame.Start();
        var start = Camera.TargetPos;

        game.Host.Drag(new Vector2(270, 480), new Vector2(324, 480));
        Assert.Equal(start.X - 1f, Camera.TargetPos.X, 3);

        game.Host.Drag(new Vector2(530, 480), new Vector2(0, 480));
        game.Host.Drag(new Vector2(530, 480), new Vector2(0, 480));
        game.Host.Drag(new Vector2(270, 900), new Vector2(270, 0));
        game.Host.Drag(new Vector2(270, 900), new Vector2(270, 0));
        Assert.Equal((CameraViewMgr.CAMERA_MAX_X, CameraViewMgr.CAMERA_MAX_Z), (Camera.TargetPos.X, Camera.TargetPos.Z));
        Assert.Equal(start.Y, Camera.TargetPos.Y);

        game.RunSeconds(2f);
        Assert.True(Vector3.Distance(Camera.TargetPos, CameraPosition) < 0.01f);
    }

    [Fact]
    public void With_three_windows_open_the_camera_neither_pans_nor_zooms_nor_glides()
    {
        using var game = HeadlessGame.Start();
        Send.SendMsg(SendType.CameraToGod);
        game.Frames(3);
        WindowMgr.Instance.openList.AddRange(["MainWindow", "TopDataWindow", "MsgTipWindow"]);
        var position = CameraPosition;
        var target = Camera.TargetPos;
        var field = Camera.MainCamera!.FieldOfView;

        game.Host.Drag(new Vector2(100, 400), new Vector2(400, 100));
        game.Host.Wheel(-1);
        game.Host.Key(Key.Left);
        game.RunSeconds(1f);

        Assert.Equal((position, target, field), (CameraPosition, Camera.TargetPos, Camera.MainCamera.FieldOfView));
    }

    [Fact]
    public void The_wheel_and_the_keys_step_the_field_of_view_within_its_limits()
    {
        using var game = HeadlessGame.Start();
        var field = Camera.MainCamera!.FieldOfView;

        game.Host.Wheel(-1);
        game.RunSeconds(0.3f);
        Assert.Equal(field + CameraViewMgr.FIELD_STEP, Camera.MainCamera.FieldOfView, 3);
        game.Host.Key(Key.Plus);
        game.RunSeconds(0.3f);
        Assert.Equal(field, Camera.MainCamera.FieldOfView, 3);

        for (var i = 0; i < 20; i++)
        {
            game.Host.Wheel(1);
            game.RunSeconds(0.3f);
        }
        Assert.Equal(CameraViewMgr.CAMERA_MIN_ORTHSIZE, Camera.MainCamera.FieldOfView, 3);
    }

    [Fact]
    public void A_factory_change_puts_the_camera_back_at_its_start_at_once()
    {
        using var game = HeadlessGame.Start();
        var start = CameraPosition;
        Send.SendMsg(SendType.CameraToGod);
        game.RunSeconds(1f);
        Assert.NotEqual(start, CameraPosition);

        Send.SendMsg(SendType.FactoryChange);

        Assert.Equal((start, start), (CameraPosition, Camera.TargetPos));
    }

    [Fact]
    public void The_closest_flag_turns_when_the_camera_nears_the_next_floor_and_says_so()
    {
        using var game = HeadlessGame.Start();
        var changes = 0;
        Send.RegisterMsg(SendType.CameraClosetChange, _ => changes++);

        Send.SendMsg(SendType.CameraToGod);
        game.RunSeconds(2f);
        Assert.True(Camera.IsClosest);
        Send.SendMsg(SendType.CameraToLastLockFloor);
        game.RunSeconds(2f);

        Assert.False(Camera.IsClosest);
        Assert.Equal(2, changes);
    }
}
