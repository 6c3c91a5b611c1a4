using Mudworks.Engine;

namespace Mudworks;

/// <summary>Gives a grid its rows' total height, so a stack above it can place what follows; set only when it changes.</summary>
public sealed class GridHeight : Behaviour
{
    protected override void LateUpdate()
    {
        var grid = GetComponent<GridLayout>();
        var rect = GetComponent<RectTransform>();
        if (grid == null || rect == null)
            return;
        var shown = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.ActiveSelf)
                shown++;
        }
        var columns = Math.Max(1, grid.ConstraintCount);
        var rows = (shown + columns - 1) / columns;
        var height = rows == 0 ? 0f : rows * (grid.CellSize.Y + grid.Spacing.Y) - grid.Spacing.Y;
        if (rect.SizeDelta.Y != height)
            rect.SizeDelta = rect.SizeDelta with { Y = height };
    }
}
