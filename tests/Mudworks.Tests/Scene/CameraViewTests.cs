/*
 * Drives the factory camera in a headless game and checks its field of view, framing, panning and
 * zoom. The tests act through host input, sent messages or by placing the camera directly, then
 * read the camera or the screen rectangles of panels and buttons. TargetPos is where the camera is
 * heading and CameraPosition where it stands, so tests that compare them after a glide first let
 * game time run. Tests that resize the window do so before RunToMain, so the main screen comes up
 * at that size.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;
using Mudworks.Tests.Windows;

namespace Mudworks.Tests.Scene;

/// <summary>The factory camera: the field of view by screen shape, pan limits, zoom steps, and when it must stand still.</summary>
public sealed class CameraViewTests
{
    /// <summary>
    /// Looked up at each use, because each test starts a game of its own.
    /// </summary>
    private static CameraViewMgr Camera => CameraViewMgr.Instance;

    private static Vector3 CameraPosition => Camera.MainCamera!.Transform.Position;

    /// <summary>
    /// Width over height runs 0.45, 0.75, 0.5625 and 1.78 in these cases. The narrowest screen gets
    /// the widest field, 65, while 0.75 and the landscape window both get 55.
    /// </summary>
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
        // The main camera's first child carries a camera too, which must be given the same field
        // or the two would show the scene at different scales.
        Assert.Equal(expected, Camera.MainCamera.Transform.GetChild(0).SceneObject.GetComponent<Engine.Camera>()!.FieldOfView);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Each_floors_camera_point_and_the_god_view_lie_within_the_pan_limits_and_show_the_panels_above_the_bottom_bar(int width, int height)
    {
        using var game = DevelopedFactory.Start(width, height);
        var view = FactoryViewMgr.Instance.CurrentFactoryView!;
        var bar = Runtime.Current.Scene.Find("UIRoot/Normal/Win_MainWindow/Root/Bottom/btnShop")!.GetComponent<RectTransform>()!;
        var barTop = ScreenRects.Of(bar).Max.Y;

        // Puts the camera straight on the point, with no glide, and measures at once. Screen Y
        // grows upwards here, so the panel's lower edge must lie above the top of the bar. Only X
        // and Z have pan limits to check.
        void ShowsPanel(Vector3 point, int k)
        {
            Assert.InRange(point.X, CameraViewMgr.CAMERA_MIN_X, CameraViewMgr.CAMERA_MAX_X);
            Assert.InRange(point.Z, CameraViewMgr.CAMERA_MIN_Z, CameraViewMgr.CAMERA_MAX_Z);
            Camera.MainCamera!.Transform.Position = point;
            var panel = ScreenRects.Of(view.GetFloorViewWithID(k)!.FloorUI.ItemGO.GetComponent<RectTransform>()!);
            Assert.True(panel.Y > barTop && panel.Max.Y < height && panel.X >= 0f && panel.Max.X <= width,
                $"floor {k} from {point}: panel at {panel}, bottom bar up to {barTop}");
        }

        // A floor's point holds its own panel and the one across the path, so the view never loses the other column.
        for (var k = 1; k <= 6; k++)
        {
            ShowsPanel(view.GetCameraPos(k), k);
            // Odd floors pair with the next and even floors with the one before: floor 3 with 4,
            // and floor 4 with 3.
            ShowsPanel(view.GetCameraPos(k), k % 2 == 1 ? k + 1 : k - 1);
        }
        // The god view, where the camera ends after a floor rises, holds the first row's panels too.
        ShowsPanel(view.GetGodCameraPos(), 1);
        ShowsPanel(view.GetGodCameraPos(), 2);
    }

    [Fact]
    public void A_floor_panel_is_about_as_large_on_screen_in_a_landscape_window_or_zoomed_out_as_on_an_upright_phone()
    {
        // Each call starts a fresh game, so one measurement's zoom can't carry into the next.
        float PanelHeight(int width, int height, float zoomOut)
        {
            using var game = DevelopedFactory.Start(width, height);
            var view = FactoryViewMgr.Instance.CurrentFactoryView!;
            Camera.MainCamera!.Transform.Position = view.GetCameraPos(1);
            Camera.MainCamera.FieldOfView += zoomOut;
            var panel = view.GetFloorViewWithID(1)!.FloorUI.ItemGO;
            // No frame runs after the camera is moved and zoomed, so the scale is applied by hand
            // before measuring.
            panel.GetComponent<ScenePanelScale>()!.Apply();
            return ScreenRects.Of(panel.GetComponent<RectTransform>()!).Height;
        }

        // Without growing, 1280x720 showed it at about 0.83 of the upright size. Growth stops a little short of making
        // up all of that, and further out than two steps of the wheel, so the panels never crowd each other.
        var upright = PanelHeight(540, 960, 0f);
        // With an upright height of 100, 94 to 120 passes, and the 83 of a panel that did not grow
        // fails.
        Assert.InRange(PanelHeight(1280, 720, 0f), upright * 0.94f, upright * 1.2f);
        Assert.InRange(PanelHeight(540, 960, 5f), upright * 0.94f, upright * 1.2f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void After_the_first_floor_rises_the_god_view_holds_the_god_the_yard_the_new_panel_and_the_next_sign(int width, int height)
    {
        using var game = HeadlessGame.Start(toMain: false);
        game.Host.Resize(width, height);
        game.RunToMain();
        var view = FactoryViewMgr.Instance.CurrentFactoryView!;

        game.Host.Click("Pool/Factory_1_1(Clone)/FactoryUI/Lock/btnUpgrade");
        // Time for the floor to rise and the camera to finish its move to the god view.
        game.RunSeconds(4f);

        Assert.True(Vector3.Distance(view.GetGodCameraPos(), CameraPosition) < 0.05f, $"camera at {CameraPosition}");
        var bar = ScreenRects.Of(MainWindow.Instance!, "Root/Bottom/btnShop");
        var next = ScreenRects.Of(MainWindow.Instance!, "Root/Bottom/btnNext");
        var top = ScreenRects.Of(TopDataWindow.Instance!, "Root/up/btnSetting");
        var panel = ScreenRects.Of(view.GetFloorViewWithID(1)!.FloorUI.ItemGO.GetComponent<RectTransform>()!);
        var sign = ScreenRects.Of(view.ItemGO.Transform.Find("FactoryUI/Lock")!.SceneObject.GetComponent<RectTransform>()!);
        foreach (var (name, rect) in new[] { ("panel", panel), ("sign", sign) })
        {
            Assert.True(rect.Y > bar.Max.Y && rect.Max.Y < height && rect.X >= 0f && rect.Max.X <= width, $"{name} at {rect}, bottom bar up to {bar.Max.Y}");
            // The overlap with the next button must have no area; touching along an edge, say 0
            // wide and 20 high, still passes.
            Assert.Equal(0f, rect.Intersect(next).Width * rect.Intersect(next).Height);
        }
        // The god is checked 2.5 units above his layout point, so more than his base has to be in
        // view. All three points must show between the bottom bar and the lower edge of the
        // settings button.
        foreach (var point in new[] { FactoryLayout.God + new Vector3(0f, 2.5f, 0f), FactoryLayout.DropPoints[2], FactoryLayout.DropPoints[3] })
        {
            var at = Camera.MainCamera!.WorldToScreenPoint(point);
            Assert.True(at.X > 0f && at.X < width && at.Y > bar.Max.Y && at.Y < top.Y, $"{point} shows at {at}");
        }
    }

    [Fact]
    public void Dragging_pans_against_the_drag_within_the_limits()
    {
        using var game = HeadlessGame.Start();
        var start = Camera.TargetPos;

        // A drag of 54 pixels to the right moves the target 1 unit to the left.
        game.Host.Drag(new Vector2(270, 480), new Vector2(324, 480));
        Assert.Equal(start.X - 1f, Camera.TargetPos.X, 3);

        // At 54 pixels a unit, each of these sideways drags is worth nearly 10 units. Dragging
        // twice along each axis pushes the target against its limit, where it must stop.
        game.Host.Drag(new Vector2(530, 480), new Vector2(0, 480));
        game.Host.Drag(new Vector2(530, 480), new Vector2(0, 480));
        game.Host.Drag(new Vector2(270, 900), new Vector2(270, 0));
        game.Host.Drag(new Vector2(270, 900), new Vector2(270, 0));
        Assert.Equal((CameraViewMgr.CAMERA_MAX_X, CameraViewMgr.CAMERA_MAX_Z), (Camera.TargetPos.X, Camera.TargetPos.Z));
        Assert.Equal(start.Y, Camera.TargetPos.Y);

        // A drag sets the target; the camera needs time to catch up with it.
        game.RunSeconds(2f);
        Assert.True(Vector3.Distance(Camera.TargetPos, CameraPosition) < 0.01f);
    }

    [Fact]
    public void With_three_windows_open_the_camera_neither_pans_nor_zooms_nor_glides()
    {
        using var game = HeadlessGame.Start();
        // Starts a glide and stops a few frames in, so there is movement left for the open windows
        // to hold back. Without it, a camera at rest would pass the glide check.
        Send.SendMsg(SendType.CameraToGod);
        game.Frames(3);
        // The names go straight into the list without opening the windows, as the test needs only
        // the entries.
        WindowMgr.Instance.openList.AddRange(["MainWindow", "TopDataWindow", "MsgTipWindow"]);
        var position = CameraPosition;
        var target = Camera.TargetPos;
        var field = Camera.MainCamera!.FieldOfView;

        game.Host.Drag(new Vector2(100, 400), new Vector2(400, 100));
        game.Host.Wheel(-1);
        game.Host.Key(Key.Left);
        game.RunSeconds(1f);

        // Compared exactly, with no tolerance, so the smallest drift in position, target or field
        // fails.
        Assert.Equal((position, target, field), (CameraPosition, Camera.TargetPos, Camera.MainCamera.FieldOfView));
    }

    [Fact]
    public void The_wheel_and_the_keys_step_the_field_of_view_within_its_limits()
    {
        using var game = HeadlessGame.Start();
        var field = Camera.MainCamera!.FieldOfView;

        // A negative wheel step widens the field and the plus key narrows it by the same amount.
        // Each step gets 0.3 seconds to settle before it is read.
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
        // Despite its name, this constant is the lower limit of the field of view; steps past it
        // must have no effect.
        Assert.Equal(CameraViewMgr.CAMERA_MIN_ORTHSIZE, Camera.MainCamera.FieldOfView, 3);
    }

    [Fact]
    public void A_factory_change_puts_the_camera_back_at_its_start_at_once()
    {
        using var game = HeadlessGame.Start();
        var start = CameraPosition;
        Send.SendMsg(SendType.CameraToGod);
        game.RunSeconds(1f);
        // Makes sure the camera has really left its start, or the return below would prove
        // nothing.
        Assert.NotEqual(start, CameraPosition);

        Send.SendMsg(SendType.FactoryChange);

        // No frame runs after the message, so the camera must jump, not glide. The target has to
        // be reset as well, or the camera would set off again towards the god.
        Assert.Equal((start, start), (CameraPosition, Camera.TargetPos));
    }

    [Fact]
    public void The_closest_flag_turns_when_the_camera_nears_the_next_floor_and_says_so()
    {
        using var game = HeadlessGame.Start();
        var changes = 0;
        Send.RegisterMsg(SendType.CameraClosetChange, _ => changes++);

        // Dragged towards the island's front, well away from the first floor.
        game.Host.Drag(new Vector2(270f, 200f), new Vector2(270f, 800f));
        game.RunSeconds(2f);
        // The flag reads against its name: true with the camera dragged away, false once it has
        // reached the next floor.
        Assert.True(Camera.IsClosest);
        Send.SendMsg(SendType.CameraToLastLockFloor);
        game.RunSeconds(2f);

        Assert.False(Camera.IsClosest);
        // One message for each turn of the flag, and none for the frames in between.
        Assert.Equal(2, changes);
    }
}
