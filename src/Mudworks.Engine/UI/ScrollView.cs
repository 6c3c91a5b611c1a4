using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Scrolls its <see cref="Content"/> (a direct child of the viewport) inside the viewport by dragging and by the
/// wheel, with a gliding stop after a drag, and keeps the content from leaving the viewport. Normalised positions run
/// 0..1: vertically 1 is the top, horizontally 0 is the left. The viewport clips the content (it gets a
/// <see cref="RectMask"/> when the scroll view goes live).
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private Vector2 _lastPointer;
    private bool _dragging;
    private RectTransform? _viewport;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            if (IsActiveAndEnabled)
                ClipToViewport();
        }
    }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of gliding speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public RectTransform ViewRect => _viewport ?? SceneObject.GetOrAddComponent<RectTransform>();

    public float VerticalNormalizedPosition
    {
        get
        {
            var (view, content) = Rects();
            var hidden = content.Height - view.Height;
            return hidden <= 0f ? 1f : (view.Y - content.Y) / hidden;
        }
        set
        {
            var (view, content) = Rects();
            var hidden = content.Height - view.Height;
            var targetMin = hidden <= 0f ? view.Y + view.Height - content.Height : view.Y - Math.Clamp(value, 0f, 1f) * hidden;
            Move(new Vector2(0f, targetMin - content.Y));
            _velocity.Y = 0f;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            var (view, content) = Rects();
            var hidden = content.Width - view.Width;
            return hidden <= 0f ? 0f : (view.X - content.X) / hidden;
        }
        set
        {
            var (view, content) = Rects();
            var hidden = content.Width - view.Width;
            var targetMin = hidden <= 0f ? view.X : view.X - Math.Clamp(value, 0f, 1f) * hidden;
            Move(new Vector2(targetMin - content.X, 0f));
            _velocity.X = 0f;
        }
    }

    /// <summary>The viewport's rectangle and the content's, both in the viewport's local units.</summary>
    internal (UiRect View, UiRect Content) Rects()
    {
        var view = ViewRect.Rect;
        if (Content == null)
            return (view, view);
        Content.Sync();
        var t = Content.Transform;
        var scale = new Vector2(t.LocalScale.X, t.LocalScale.Y);
        var rect = Content.Rect;
        return (view, new UiRect(new Vector2(t.LocalPosition.X, t.LocalPosition.Y) + rect.Min * scale, rect.Size * scale));
    }

    /// <summary>Pulls the content back inside the viewport along the scrolling axes.</summary>
    internal void Clamp()
    {
        if (Content == null)
            return;
        var (view, content) = Rects();
        var delta = Vector2.Zero;
        if (Vertical)
        {
            var hidden = content.Height - view.Height;
            var target = hidden <= 0f ? view.Y + view.Height - content.Height : Math.Clamp(content.Y, view.Y - hidden, view.Y);
            delta.Y = target - content.Y;
        }
        if (Horizontal)
        {
            var hidden = content.Width - view.Width;
            var target = hidden <= 0f ? view.X : Math.Clamp(content.X, view.X - hidden, view.X);
            delta.X = target - content.X;
        }
        if (delta == Vector2.Zero)
            return;
        Move(delta);
        if (delta.X != 0f)
            _velocity.X = 0f;
        if (delta.Y != 0f)
            _velocity.Y = 0f;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        ViewRect.TryScreenPointToLocal(data.Position - data.Delta, out _lastPointer);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!ViewRect.TryScreenPointToLocal(data.Position, out var pointer))
            return;
        var delta = Axes(pointer - _lastPointer);
        _lastPointer = pointer;
        Move(delta);
        Clamp();
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
            _velocity = delta / dt;
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        var step = data.ScrollDelta * ScrollSensitivity;
        Move(Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f));
        _velocity = Vector2.Zero;
        Clamp();
    }

    protected internal override void Update()
    {
        if (_dragging || !Inertia || _velocity == Vector2.Zero)
            return;
        var dt = Time.UnscaledDeltaTime;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f)
        {
            _velocity = Vector2.Zero;
            return;
        }
        Move(_velocity * dt);
        Clamp();
    }

    protected internal override void OnEnable() => ClipToViewport();

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    private void ClipToViewport() => ViewRect.SceneObject.GetOrAddComponent<RectMask>();

    private Vector2 Axes(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private void Move(Vector2 delta)
    {
        if (Content == null || delta == Vector2.Zero)
            return;
        var t = Content.Transform;
        t.LocalPosition += new Vector3(delta, 0f);
    }
}
