/*
 * Tests screen-space canvases from the end of the sorted list and returns the first hit;
 * world-space canvases are compared only when none was hit. HitCanvas clears _hit, and Walk
 * overwrites _hit and _hitDistance as it descends. Both fields hold one canvas's result, so
 * Raycast reads them before the next HitCanvas call.
 */
using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Finds the pointer target at a pixel. Within a canvas the last-drawn hit wins (deepest, last sibling); a canvas
/// group that does not block raycasts hides its subtree; a rect mask hides what lies outside it.
/// </summary>
internal sealed class UiRaycaster
{
    private Graphic? _hit;
    private float _hitDistance;

    public Graphic? Raycast(List<Canvas> sortedRoots, Vector2 pixel)
    {
        for (var i = sortedRoots.Count - 1; i >= 0; i--)
        {
            var canvas = sortedRoots[i];
            if (canvas.IsScreenSpace && HitCanvas(canvas, pixel))
                return _hit;
        }
        Graphic? best = null;
        var bestOrder = 0;
        var bestDistance = 0f;
        foreach (var canvas in sortedRoots)
        {
            if (canvas.IsScreenSpace || !HitCanvas(canvas, pixel))
                continue;
            // Sort order outranks distance: order 2 at distance 9 beats order 1 at distance 3. On
            // a full tie the earlier canvas stays.
            if (best == null || canvas.SortOrder > bestOrder || (canvas.SortOrder == bestOrder && _hitDistance < bestDistance))
            {
                best = _hit;
                bestOrder = canvas.SortOrder;
                bestDistance = _hitDistance;
            }
        }
        return best;
    }

    private bool HitCanvas(Canvas canvas, Vector2 pixel)
    {
        _hit = null;
        // A world-space canvas gets no ray without a main camera, so it reports no hit.
        if (UiSpace.TryScreenRay(canvas, pixel, out var ray))
            Walk(canvas.Transform, canvas.RectTransform.ParentRect(), ray);
        return _hit != null;
    }

    private void Walk(Transform t, in UiRect parentRect, in Ray ray)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
            return;
        var element = UiElement.Of(obj);
        if (element.Group is { BlocksRaycasts: false })
            return;
        var rect = element.Layout(parentRect);
        if (element.Rect != null)
        {
            // A miss drops the element's own graphic and its whole subtree, so nested masks need
            // no combined clip rectangle.
            if (element.Masked && !Hits(ray, t, rect, out _))
                return;
            if (element.Graphic is { RaycastTarget: true, IsActiveAndEnabled: true } graphic && Hits(ray, t, rect, out var distance))
            {
                // Keeps walking after a hit, because children and later siblings are drawn on top
                // and must replace it.
                _hit = graphic;
                _hitDistance = distance;
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i), rect, ray);
    }

    private static bool Hits(in Ray ray, Transform t, in UiRect rect, out float distance)
    {
        distance = 0f;
        // Testing in local space lets rotated or scaled elements work; the distance is in world
        // units.
        return UiSpace.TryRayToLocal(ray, t.WorldMatrix, out var local, out distance) && rect.Contains(local);
    }
}
