using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Taps on 3D objects: mouse button 0 ray-cast from the main camera against the live colliders it sees.</summary>
public sealed class ObjectPointer
{
    internal readonly List<Collider> Colliders = new();
    private readonly List<IObjectPointerHandler> _handlers = new();
    private SceneObject? _pressed;

    /// <summary>The nearest collider the ray meets among those on layers the camera draws.</summary>
    public Collider? Raycast(in Ray ray, Camera camera, out float distance)
    {
        Collider? nearest = null;
        distance = float.PositiveInfinity;
        foreach (var collider in Colliders)
        {
            if (camera.SeesLayer(collider.SceneObject.Layer) && collider.Raycast(ray, out var d) && d < distance)
            {
                nearest = collider;
                distance = d;
            }
        }
        return nearest;
    }

    internal void Dispatch(InputState input, bool pointerOverUi)
    {
        if (input.GetMouseButtonDown(0))
        {
            _pressed = pointerOverUi ? null : ObjectAt(input.MousePosition);
            Send(_pressed, static h => h.OnMouseDown());
        }
        if (input.GetMouseButtonUp(0) && _pressed != null)
        {
            var pressed = _pressed;
            _pressed = null;
            Send(pressed, static h => h.OnMouseUp());
            if (!pointerOverUi && ObjectAt(input.MousePosition) == pressed)
                Send(pressed, static h => h.OnMouseUpAsButton());
        }
    }

    private SceneObject? ObjectAt(Vector2 pixel)
    {
        var camera = Camera.Main;
        return camera == null ? null : Raycast(camera.ScreenPointToRay(pixel), camera, out _)?.SceneObject;
    }

    // Static lambdas only: they are cached, so a tap allocates nothing.
    private void Send(SceneObject? target, Action<IObjectPointerHandler> call)
    {
        if (target == null || target.IsDestroyed)
            return;
        target.GetComponents(_handlers);
        foreach (var handler in _handlers)
        {
            if (handler is Behaviour { IsActiveAndEnabled: true })
                call(handler);
        }
        _handlers.Clear();
    }
}
