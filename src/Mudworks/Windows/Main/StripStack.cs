using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Stacks the shown strips of the left panel from the top, each below the last, as their heights change.</summary>
public sealed class StripStack : Behaviour
{
    public float spacing = 16f;

    protected override void LateUpdate()
    {
        var y = 0f;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
                continue;
            var position = new Vector2(rect.AnchoredPosition.X, -y);
            if (rect.AnchoredPosition != position)
                rect.AnchoredPosition = position;
            if (rect.Height > 0f)
                y += rect.Height + spacing;
        }
    }
}
