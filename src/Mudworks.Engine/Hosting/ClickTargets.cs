using System.Numerics;
using System.Text;

namespace Mudworks.Engine;

/// <summary>
/// Where a tap on an object by its path lands, found through the real hit testing: a UI element's centre, or the
/// screen pixel of a 3D object the main camera sees. Each fails, naming the path, when a player could not tap it.
/// </summary>
public static class ClickTargets
{
    /// <summary>The centre of the active UI object at the path, checked to take clicks there and to be uncovered.</summary>
    public static Vector2 UiPoint(Runtime runtime, string path)
    {
        var obj = runtime.Scene.Find(path) ?? throw new InvalidOperationException($"Click: no active object at \"{path}\".");
        var target = PointerDispatcher.Find<IPointerClickHandler>(obj)
                     ?? throw new InvalidOperationException($"Click: \"{path}\" has nothing that takes clicks.");
        if (target.GetComponent<Button>() is { } button && !button.IsInteractable())
            throw new InvalidOperationException($"Click: \"{path}\" is not interactable.");
        var point = ScreenPointOf(runtime, obj);
        var hit = runtime.Ui.Raycast(point);
        if (hit == null)
            throw new InvalidOperationException($"Click: nothing takes the pointer at {point} where \"{path}\" is.");
        if (PointerDispatcher.Find<IPointerClickHandler>(hit.SceneObject) != target)
            throw new InvalidOperationException($"Click: \"{path}\" is covered by \"{PathOf(hit.SceneObject)}\".");
        return point;
    }

    /// <summary>The pixel where the main camera sees the 3D object at the path, checked to be its collider's and not under UI.</summary>
    public static Vector2 WorldPoint(Runtime runtime, string path)
    {
        var obj = runtime.Scene.Find(path) ?? throw new InvalidOperationException($"Tap: no active object at \"{path}\".");
        var collider = obj.GetComponent<Collider>() ?? throw new InvalidOperationException($"Tap: \"{path}\" has no collider.");
        var camera = Camera.Main ?? throw new InvalidOperationException($"Tap: no main camera to see \"{path}\".");
        var screen = camera.WorldToScreenPoint(obj.Transform.TransformPoint(collider.Center));
        var point = new Vector2(screen.X, screen.Y);
        if (!(screen.Z > 0) || !float.IsFinite(point.X) || !float.IsFinite(point.Y))
            throw new InvalidOperationException($"Tap: \"{path}\" is behind the camera.");
        if (runtime.Ui.Raycast(point) is { } ui)
            throw new InvalidOperationException($"Tap: \"{path}\" is covered by \"{PathOf(ui.SceneObject)}\".");
        var hit = runtime.ObjectPointer.Raycast(camera.ScreenPointToRay(point), camera, out _);
        if (hit != collider)
            throw new InvalidOperationException($"Tap: \"{path}\" is hidden behind \"{(hit == null ? "nothing" : PathOf(hit.SceneObject))}\".");
        return point;
    }

    /// <summary>The screen pixel at the centre of a UI object's rectangle.</summary>
    public static Vector2 ScreenPointOf(Runtime runtime, SceneObject obj)
    {
        var rt = obj.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"\"{obj.Name}\" is not a UI element.");
        var canvas = Canvas.RootOf(obj.Transform) ?? throw new InvalidOperationException($"\"{obj.Name}\" is on no live canvas.");
        runtime.Ui.Layout();
        return UiSpace.CanvasWorldToScreen(canvas, rt.WorldCenter);
    }

    public static string PathOf(SceneObject obj)
    {
        var path = new StringBuilder(obj.Name);
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            path.Insert(0, t.SceneObject.Name + "/");
        return path.ToString();
    }
}
