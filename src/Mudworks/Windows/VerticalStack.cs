using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Stacks its active children top to bottom at their own heights and takes their total height, so a list's content
/// grows with its rows and a scroll view knows how far it reaches. Sizes are set only when they change.
/// </summary>
public sealed class VerticalStack : Behaviour
{
    public float spacing;
    public float padding;

    protected override void LateUpdate() => Rebuild();

    public void Rebuild()
    {
        var y = padding;
        var t = Transform;
        var any = false;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt)
                continue;
            if (any)
                y += spacing;
            any = true;
            var target = -(y + (1f - rt.Pivot.Y) * rt.SizeDelta.Y);
            if (rt.AnchorMin.Y != 1f || rt.AnchorMax.Y != 1f)
            {
                rt.AnchorMin = rt.AnchorMin with { Y = 1f };
                rt.AnchorMax = rt.AnchorMax with { Y = 1f };
            }
            if (rt.AnchoredPosition.Y != target)
                rt.AnchoredPosition = rt.AnchoredPosition with { Y = target };
            y += rt.SizeDelta.Y;
        }
        y += padding;
        var own = GetComponent<RectTransform>()!;
        if (own.SizeDelta.Y != y)
            own.SizeDelta = own.SizeDelta with { Y = y };
    }
}
