using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// The layout of a UI element inside its parent's rectangle: anchors, pivot and size, in canvas units.
/// The object's <see cref="Transform.LocalPosition"/> stays the one source of truth for where the pivot is, so a
/// world-position tween moves the element and its <see cref="AnchoredPosition"/> follows. When the parent's rectangle
/// changes (a window resize) and nothing moved the element meanwhile, the element keeps its anchored position, as
/// anchored layouts should. Re-parenting keeps the anchored position, or the world position when asked to.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);

    // Where the anchors put the pivot in the parent's space, and the local position, as of the last sync.
    private Vector2 _anchorReference;
    private Vector2 _syncedLocal;
    private bool _synced;

    /// <summary>Set by a root screen-space canvas, whose rectangle is the whole screen.</summary>
    internal Canvas? DrivingCanvas;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => ChangeLayout(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => ChangeLayout(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle (0..1 per axis) that sits at the local position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => ChangeLayout(ref _pivot, value);
    }

    /// <summary>The size beyond what the anchors span of the parent: the plain size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>The pivot's offset from the point the anchors pick in the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return LocalXY - _anchorReference;
        }
        set
        {
            Sync();
            var target = value + _anchorReference;
            if (target != LocalXY)
                Transform.LocalPosition = new Vector3(target, Transform.LocalPosition.Z);
            _syncedLocal = LocalXY;
        }
    }

    public Vector2 Size => ComputeSize(ParentRect());

    public float Width
    {
        get => Size.X;
        set => _sizeDelta.X += value - Size.X;
    }

    public float Height
    {
        get => Size.Y;
        set => _sizeDelta.Y += value - Size.Y;
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public UiRect Rect => RectFor(Size);

    /// <summary>The rectangle's centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(new Vector3(Rect.Center, 0f));

    /// <summary>Where a screen pixel falls in this element's local units, through the canvas the element is on.</summary>
    public bool TryScreenPointToLocal(Vector2 pixel, out Vector2 local)
    {
        local = default;
        return Canvas.RootOf(Transform) is { } canvas && UiSpace.TryScreenRay(canvas, pixel, out var ray) &&
               UiSpace.TryRayToLocal(ray, Transform.WorldMatrix, out local, out _);
    }

    /// <summary>Makes the anchored position of the pending layout true now (a resize or re-parenting since the last look).</summary>
    internal void Sync() => Sync(ParentRect());

    internal void Sync(in UiRect parentRect)
    {
        if (DrivingCanvas != null)
            return;
        var reference = parentRect.Min + parentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        var local = LocalXY;
        if (_synced && local == _syncedLocal && reference != _anchorReference)
        {
            local += reference - _anchorReference;
            Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
        }
        _anchorReference = reference;
        _syncedLocal = local;
        _synced = true;
    }

    /// <summary>Called by <see cref="Transform.SetParent"/> once the element is under its new parent.</summary>
    internal void ParentChanged(bool keepAnchored)
    {
        // Forgetting the last sync makes the next one take the local position as it now stands.
        if (!keepAnchored)
            _synced = false;
        Sync();
    }

    internal Vector2 ComputeSize(in UiRect parentRect)
    {
        if (DrivingCanvas != null)
            return DrivingCanvas.CanvasSize;
        return parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
    }

    internal UiRect RectFor(Vector2 size) => new(-_pivot * size, size);

    /// <summary>The parent's rectangle, or an empty one at the origin for a parent without a layout.</summary>
    internal UiRect ParentRect() =>
        Transform.Parent?.SceneObject.GetComponent<RectTransform>() is { } parent ? parent.Rect : default;

    private Vector2 LocalXY => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    // A copied canvas sizes its own copy's rectangle again once it is enabled.
    protected internal override void OnCloned() => DrivingCanvas = null;

    private void ChangeLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        Sync();
        field = value;
        Sync();
    }
}
