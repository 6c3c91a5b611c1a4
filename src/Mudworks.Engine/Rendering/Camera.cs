using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// A perspective camera looking along its transform's +Z. Screen coordinates are pixels with (0, 0) at the
/// bottom-left corner and y up.
/// </summary>
public sealed class Camera : Behaviour
{
    private Matrix4x4 _view;
    private int _viewVersion = -1;
    private Matrix4x4 _projection;
    private Vector4 _projectionKey = new(float.NaN);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras draw in ascending depth; a later camera draws over an earlier one.</summary>
    public float Depth { get; set; }

    /// <summary>Bit i set = objects on layer i are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Clear the colour buffer before drawing (the first camera), or only depth (overlay cameras).</summary>
    public bool ClearColor { get; set; } = true;

    public Vector4 BackgroundColor { get; set; } = new(0.55f, 0.78f, 0.92f, 1f);

    /// <summary>The enabled camera tagged "MainCamera", as the game's scene sets it up.</summary>
    public static Camera? Main
    {
        get
        {
            var runtime = Runtime.Current;
            // The last answer holds while that camera stays enabled and tagged; the search runs only when it does not.
            if (runtime.MainCamera is { } cached && cached.IsMain && runtime.Cameras.Contains(cached))
                return cached;
            runtime.MainCamera = null;
            foreach (var camera in runtime.Cameras)
            {
                if (camera.IsMain)
                    return runtime.MainCamera = camera;
            }
            return null;
        }
    }

    private bool IsMain => !IsDestroyed && SceneObject.Tag == "MainCamera";

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllEnabled => Runtime.Current.Cameras;

    public float Aspect => Runtime.Current.Screen.Aspect;

    /// <summary>World to camera space; kept until the camera's transform changes.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var version = Transform.Version;
            if (version != _viewVersion)
            {
                var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
                Matrix4x4.Invert(world, out _view);
                _viewVersion = version;
            }
            return _view;
        }
    }

    /// <summary>Left-handed projection to depth 0..1; kept until the field of view, aspect or clip planes change.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var key = new Vector4(FieldOfView, Aspect, NearClip, FarClip);
            if (key != _projectionKey)
            {
                _projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);
                _projectionKey = key;
            }
            return _projection;
        }
    }

    /// <summary>Pixel position and, in z, the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        if (MathF.Abs(clip.W) < 1e-6f)
            return new Vector3(float.NaN, float.NaN, view.Z);
        var screen = Runtime.Current.Screen;
        return new Vector3(
            (clip.X / clip.W + 1f) * 0.5f * screen.Width,
            (clip.Y / clip.W + 1f) * 0.5f * screen.Height,
            view.Z);
    }

    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var screen = Runtime.Current.Screen;
        var ndcX = screen.Width == 0 ? 0 : 2f * pixel.X / screen.Width - 1f;
        var ndcY = screen.Height == 0 ? 0 : 2f * pixel.Y / screen.Height - 1f;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => Runtime.Current.Cameras.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Cameras.Remove(this);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _viewVersion = -1;
    }
}
