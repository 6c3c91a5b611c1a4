using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the window: its size in canvas units is the reference
/// resolution scaled to the window, matching width and height by <see cref="MatchWidthOrHeight"/> (0 = width,
/// 1 = height, 0.5 = their geometric mean), and it sits where an orthographic UI camera would put it:
/// centred at (0, 0, 100), ten world units high. A world-space canvas is placed by its transform and sized by its own
/// <see cref="RectTransform.SizeDelta"/>. Canvases inside another canvas are parts of that canvas.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float UiPlaneZ = 100f;

    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpace;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            PlaceOnScreen();
        }
    }

    /// <summary>Higher sort orders are drawn later, on top, and are hit first.</summary>
    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public bool IsScreenSpace => _renderMode == CanvasRenderMode.ScreenSpace;

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>Screen pixels per canvas unit (1 for world-space canvases).</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsScreenSpace)
                return 1f;
            var screen = Runtime.Current.Screen;
            var logWidth = MathF.Log(Math.Max(1, screen.Width) / ReferenceResolution.X);
            var logHeight = MathF.Log(Math.Max(1, screen.Height) / ReferenceResolution.Y);
            return MathF.Exp(logWidth + (logHeight - logWidth) * MatchWidthOrHeight);
        }
    }

    /// <summary>The canvas rectangle's size in canvas units.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            if (!IsScreenSpace)
                return RectTransform.SizeDelta;
            var screen = Runtime.Current.Screen;
            return new Vector2(screen.Width, screen.Height) / ScaleFactor;
        }
    }

    /// <summary>A screen pixel in canvas units from the centre of a screen-space canvas.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel)
    {
        var screen = Runtime.Current.Screen;
        return (pixel - new Vector2(screen.Width, screen.Height) * 0.5f) / ScaleFactor;
    }

    /// <summary>A point in canvas units from the centre of a screen-space canvas, in screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 point)
    {
        var screen = Runtime.Current.Screen;
        return point * ScaleFactor + new Vector2(screen.Width, screen.Height) * 0.5f;
    }

    /// <summary>True when another enabled canvas is above this one: then this one is only a part of it.</summary>
    public bool IsNested
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true })
                    return true;
            }
            return false;
        }
    }

    /// <summary>The outermost enabled canvas at or above a transform: the one that draws it.</summary>
    public static Canvas? RootOf(Transform transform)
    {
        Canvas? root = null;
        for (var t = transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
                root = canvas;
        }
        return root;
    }

    /// <summary>
    /// Keeps a root screen-space canvas over the window: at the UI plane, unrotated, scaled to the screen height.
    /// Re-checked every frame, since re-parenting can make a canvas a part of another one or a root again.
    /// </summary>
    internal void PlaceOnScreen()
    {
        var rt = RectTransform;
        rt.DrivingCanvas = IsActiveAndEnabled && IsScreenSpace && !IsNested ? this : null;
        if (rt.DrivingCanvas == null)
            return;
        var screen = Runtime.Current.Screen;
        var worldPerUnit = UiSpace.WorldHeight * ScaleFactor / Math.Max(1, screen.Height);
        var t = Transform;
        var position = new Vector3(0f, 0f, UiPlaneZ);
        if (Vector3.DistanceSquared(t.Position, position) > 1e-10f)
            t.Position = position;
        if (t.Rotation != Quaternion.Identity)
            t.Rotation = Quaternion.Identity;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(worldPerUnit) / parentScale;
        if (Vector3.DistanceSquared(t.LocalScale, scale) > 1e-14f)
            t.LocalScale = scale;
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.Ui.Canvases.Add(this);
        PlaceOnScreen();
    }

    protected internal override void OnDisable()
    {
        Runtime.Current.Ui.Canvases.Remove(this);
        RectTransform.DrivingCanvas = null;
    }
}
