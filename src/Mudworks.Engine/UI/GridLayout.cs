using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Places the active children in sibling order into cells from the top-left corner, row by row: a fixed number of
/// columns, or as many as fit the width when <see cref="ConstraintCount"/> is 0. Lays out before each frame's late
/// updates end and whenever <see cref="Rebuild"/> is called.
/// </summary>
public sealed class GridLayout : Behaviour
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int ConstraintCount { get; set; }

    public void Rebuild()
    {
        var columns = Columns();
        var index = 0;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt)
                continue;
            var column = index % columns;
            var row = index / columns;
            index++;
            rt.AnchorMin = new Vector2(0f, 1f);
            rt.AnchorMax = new Vector2(0f, 1f);
            rt.SizeDelta = CellSize;
            rt.AnchoredPosition = new Vector2(
                column * (CellSize.X + Spacing.X) + rt.Pivot.X * CellSize.X,
                -(row * (CellSize.Y + Spacing.Y) + (1f - rt.Pivot.Y) * CellSize.Y));
        }
    }

    private int Columns()
    {
        if (ConstraintCount > 0)
            return ConstraintCount;
        var width = GetComponent<RectTransform>()?.Width ?? 0f;
        return Math.Max(1, (int)MathF.Floor((width + Spacing.X) / (CellSize.X + Spacing.X)));
    }

    protected internal override void OnEnable() => Rebuild();

    protected internal override void LateUpdate() => Rebuild();
}
