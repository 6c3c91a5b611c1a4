using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The main camera over the factory: it keeps its height and glides over X and Z towards a target the player drags
/// (or the game sets), and widens or narrows its field of view in 2.5° steps. It stands still while three or more
/// windows are open, and while the portal has it switched off.
/// </summary>
public sealed class CameraViewMgr : Singleton<CameraViewMgr>
{
    public const float CAMERA_MIN_X = -3f;
    public const float CAMERA_MAX_X = 15f;
    public const float CAMERA_MIN_Z = -13f;
    public const float CAMERA_MAX_Z = 3f;
    public const float CAMERA_MAX_ORTHSIZE = 80f;
    public const float CAMERA_MIN_ORTHSIZE = 40f;
    public const float CAMERA_CHANGE_TIME = 0.25f;
    public const float FIELD_STEP = 2.5f;

    /// <summary>Units a drag across the whole screen moves the target.</summary>
    private const float DRAG_RANGE = 10f;

    /// <summary>Open windows from which the camera stands still (the main screen and the currency bar are two).</summary>
    private const int MAX_OPEN_WINDOWS = 3;

    /// <summary>Units per second the arrow keys and WASD move the target.</summary>
    private const float KEY_PAN_SPEED = 9f;

    private const float CLOSEST_DISTANCE = 5f;

    private Camera? m_camera;
    private Camera? coin_camera;
    private Vector2 downPos;
    private Vector2 inputPos;
    private Vector3 defaultPos;
    private Vector3 lastPos;
    private Vector3 targetPos;
    private Vector3 velocity;
    private readonly float smoothTime = 0.2f;
    private float fieldView = 60f;
    private Touch lastTouch1;
    private Touch lastTouch2;
    private Tween? fieldTween;
    private Tween? coinFieldTween;

    /// <summary>The bus handlers in registration order; kept so the same delegates are unregistered.</summary>
    private readonly (SendType Type, BroadcastCallBack Handler)[] handlers;

    public CameraViewMgr()
    {
        handlers =
        [
            (SendType.FloorUnlock, OnNothing),
            (SendType.CameraToGod, OnCameraToGod),
            (SendType.FactoryChange, OnFactoryChange),
            (SendType.UnlockAllView, OnNothing),
            (SendType.CameraToLastLockFloor, OnCameraToLastLockFloor),
            (SendType.CameraToLastUnLockFloor, OnCameraToLastUnLockFloor),
        ];
    }

    public bool IsClosest { get; private set; }

    public Vector3 TargetPos => targetPos;

    public Camera? MainCamera => m_camera;

    public void Init()
    {
        m_camera = Camera.Main;
        if (m_camera == null)
        {
            Log.Error("m_camera is not find");
            return;
        }
        var first = m_camera.Transform.ChildCount > 0 ? m_camera.Transform.GetChild(0) : null;
        coin_camera = first?.SceneObject.GetComponent<Camera>();
        var aspect = Screen.Height == 0 ? 0f : (float)Screen.Width / Screen.Height;
        fieldView = m_camera.FieldOfView;
        if (aspect > 0.7f)
            m_camera.FieldOfView = 55f;
        else if (aspect <= 0.5f)
            m_camera.FieldOfView = 65f;
        if (coin_camera != null)
            coin_camera.FieldOfView = m_camera.FieldOfView;
        defaultPos = targetPos = lastPos = m_camera.Transform.Position;
        InitMsg();
    }

    public void Clear() => ClearMsg();

    public void InitMsg()
    {
        foreach (var (type, handler) in handlers)
            Send.RegisterMsg(type, handler);
    }

    public void ClearMsg()
    {
        foreach (var (type, handler) in handlers)
            Send.UnregisterMsg(type, handler);
    }

    public void Update()
    {
        UpdateCamera();
        UpdateCloset();
    }

    public void UpdateCloset()
    {
        if (FactoryViewMgr.Instance.CurrentFactoryView == null || m_camera == null)
            return;
        var closest = ClosestLast();
        if (closest == IsClosest)
            return;
        IsClosest = closest;
        Send.SendMsg(SendType.CameraClosetChange);
    }

    /// <summary>True when the camera is at least 5 units from the camera point of the next floor to unlock.</summary>
    public bool ClosestLast() =>
        Vector3.Distance(FactoryViewMgr.Instance.GetNextCameraPos(), m_camera!.Transform.Position) >= CLOSEST_DISTANCE;

    public void ShowCamera(bool show)
    {
        if (m_camera == null)
        {
            Log.Error("m_camera is not find");
            return;
        }
        m_camera.Enabled = show;
    }

    private bool CanControl() => m_camera is { Enabled: true } && WindowMgr.Instance.openList.Count < MAX_OPEN_WINDOWS;

    private void UpdateCamera()
    {
        if (!CanControl())
            return;
        var t = m_camera!.Transform;
        if (Input.GetMouseButtonDown(0))
        {
            downPos = Input.MousePosition;
            lastPos = targetPos;
        }
        else if (Input.GetMouseButton(0))
        {
            inputPos = Input.MousePosition;
            targetPos.X = Math.Clamp(lastPos.X - (inputPos.X - downPos.X) / Screen.Width * DRAG_RANGE, CAMERA_MIN_X, CAMERA_MAX_X);
            targetPos.Z = Math.Clamp(lastPos.Z - (inputPos.Y - downPos.Y) / Screen.Height * DRAG_RANGE, CAMERA_MIN_Z, CAMERA_MAX_Z);
        }
        KeyboardPan();
        t.Position = SmoothDamp(t.Position, targetPos, ref velocity, smoothTime, Time.DeltaTime);
        ScaleViewMobile();
        WheelAndKeyZoom();
    }

    // Arrow keys and WASD move the target like a drag would; the game's own targets are left alone until then.
    private void KeyboardPan()
    {
        var x = (Input.GetKey(Key.Right) || Input.GetKey(Key.D) ? 1f : 0f) - (Input.GetKey(Key.Left) || Input.GetKey(Key.A) ? 1f : 0f);
        var z = (Input.GetKey(Key.Up) || Input.GetKey(Key.W) ? 1f : 0f) - (Input.GetKey(Key.Down) || Input.GetKey(Key.S) ? 1f : 0f);
        if (x == 0f && z == 0f)
            return;
        var step = KEY_PAN_SPEED * Time.DeltaTime;
        targetPos.X = Math.Clamp(targetPos.X + x * step, CAMERA_MIN_X, CAMERA_MAX_X);
        targetPos.Z = Math.Clamp(targetPos.Z + z * step, CAMERA_MIN_Z, CAMERA_MAX_Z);
    }

    // The wheel is the desktop's pinch: one step per notch, turned towards the player it widens the view.
    private void WheelAndKeyZoom()
    {
        var wheel = Input.MouseScrollDelta;
        var notches = (int)MathF.Round(MathF.Abs(wheel));
        if (wheel != 0f && notches == 0)
            notches = 1;
        for (var i = 0; i < notches; i++)
            ChangeOrthSize(wheel < 0f);
        if (Input.GetKeyDown(Key.Minus))
            ChangeOrthSize(true);
        if (Input.GetKeyDown(Key.Plus))
            ChangeOrthSize(false);
    }

    private void ScaleViewMobile()
    {
        if (Input.TouchCount < 2)
            return;
        var t1 = Input.GetTouch(0);
        var t2 = Input.GetTouch(1);
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var phase = Input.GetTouch(i).Phase;
            if (phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled)
            {
                lastTouch1 = t1;
                lastTouch2 = t2;
                return;
            }
        }
        var d0 = Vector2.Distance(lastTouch1.Position, lastTouch2.Position);
        var d1 = Vector2.Distance(t1.Position, t2.Position);
        ChangeOrthSize(d0 - d1 > 0f);
    }

    public void ChangeOrthSize(bool add)
    {
        if (m_camera == null)
            return;
        var end = Math.Clamp(m_camera.FieldOfView + (add ? FIELD_STEP : -FIELD_STEP), CAMERA_MIN_ORTHSIZE, CAMERA_MAX_ORTHSIZE);
        fieldTween?.Kill();
        fieldTween = m_camera.FieldOfViewTo(end, CAMERA_CHANGE_TIME);
        if (coin_camera != null)
        {
            coinFieldTween?.Kill();
            coinFieldTween = coin_camera.FieldOfViewTo(end, CAMERA_CHANGE_TIME);
        }
    }

    private void OnNothing(SendArgs objs)
    {
    }

    private void OnCameraToGod(SendArgs objs) => targetPos = FactoryViewMgr.Instance.GetGodCameraPos();

    private void OnFactoryChange(SendArgs objs)
    {
        lastPos = targetPos = defaultPos;
        velocity = Vector3.Zero;
        if (m_camera != null)
            m_camera.Transform.Position = defaultPos;
    }

    private void OnCameraToLastLockFloor(SendArgs objs) => targetPos = FactoryViewMgr.Instance.GetNextCameraPos();

    private void OnCameraToLastUnLockFloor(SendArgs objs) => targetPos = FactoryViewMgr.Instance.GetLastUnlockCameraPos();

    /// <summary>A critically damped spring from <paramref name="current"/> towards <paramref name="target"/>.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Never overshoot the target.
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            currentVelocity = Vector3.Zero;
        }
        return output;
    }
}
