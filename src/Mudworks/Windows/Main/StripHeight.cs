using Mudworks.Engine;

namespace Mudworks;

/// <summary>The left strips' rule: a strip is as tall as its shown cells, re-sized only when their number changes.</summary>
public static class StripHeight
{
    /// <summary>Counts the shown children of the strip and, when the count changed, stores it and sets the height.</summary>
    public static void Refresh(RectTransform? rectTr, GridLayout? gridLayout, ref int activeCount)
    {
        if (rectTr == null || gridLayout == null)
            return;
        var count = 0;
        var t = rectTr.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).SceneObject.ActiveSelf)
                count++;
        }
        if (count == activeCount)
            return;
        activeCount = count;
        rectTr.Height = count * (gridLayout.CellSize.Y + gridLayout.Spacing.Y);
    }
}
