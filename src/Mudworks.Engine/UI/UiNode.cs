using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Builds named UI objects in a line each, so code that lays out a screen reads like its tree.</summary>
public static class UiNode
{
    public static SceneObject Create(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;
        return obj;
    }

    /// <summary>A child that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, float inset = 0f) =>
        Create(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-2f * inset), Vector2.Zero);

    /// <summary>A child of a fixed size placed relative to its parent's centre.</summary>
    public static SceneObject Centered(SceneObject parent, string name, Vector2 size, Vector2 offset) =>
        Create(parent, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), size, offset);
}
