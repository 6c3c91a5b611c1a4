using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// A long vertical list on a <see cref="ScrollView"/> that only keeps cells for the rows in view. Cells are copies
/// of <see cref="CellTemplate"/> made under the scroll view's content and reused as rows scroll in and out; each time
/// a cell shows a row, <see cref="CellCallback"/> gets the cell and the row's number, counted from 1.
/// </summary>
public sealed class RecyclingList : Behaviour
{
    private List<Cell> _cells = new();
    private List<SceneObject> _pool = new();
    private int _cellCount;

    /// <summary>The row template, usually a hidden child of the content; its height is the row height.</summary>
    public SceneObject? CellTemplate { get; set; }

    /// <summary>Canvas units between rows.</summary>
    public float Spacing { get; set; }

    public Action<SceneObject, int>? CellCallback { get; set; }

    public int CellCount
    {
        get => _cellCount;
        set
        {
            _cellCount = Math.Max(0, value);
            UpdateCells(refreshAll: false);
        }
    }

    /// <summary>The rows in view and their cells, first row first.</summary>
    public int VisibleCount => _cells.Count;

    public SceneObject GetVisibleCell(int i) => _cells[i].Object;

    /// <summary>The 1-based row a visible cell shows.</summary>
    public int GetVisibleRow(int i) => _cells[i].Index + 1;

    /// <summary>Calls back for every cell in view again, e.g. after the data behind the rows changed.</summary>
    public void RefreshCells() => UpdateCells(refreshAll: true);

    protected internal override void LateUpdate() => UpdateCells(refreshAll: false);

    private void UpdateCells(bool refreshAll)
    {
        var scroll = GetComponent<ScrollView>();
        if (scroll?.Content is not { } content || CellTemplate?.GetComponent<RectTransform>() is not { } template)
            return;
        var rowHeight = template.Height;
        var pitch = rowHeight + Spacing;
        SizeContent(content, _cellCount == 0 ? 0f : _cellCount * pitch - Spacing);
        scroll.Clamp();

        var (view, area) = scroll.Rects();
        var scrolled = area.Y + area.Height - (view.Y + view.Height);
        var first = 0;
        var last = -1;
        if (_cellCount > 0 && pitch > 0f)
        {
            first = Math.Clamp((int)MathF.Floor(scrolled / pitch), 0, _cellCount - 1);
            last = Math.Clamp((int)MathF.Ceiling((scrolled + view.Height) / pitch) - 1, first, _cellCount - 1);
        }

        for (var i = _cells.Count - 1; i >= 0; i--)
        {
            if (_cells[i].Index >= first && _cells[i].Index <= last)
                continue;
            _cells[i].Object.SetActive(false);
            _pool.Add(_cells[i].Object);
            _cells.RemoveAt(i);
        }
        for (var index = first; index <= last; index++)
        {
            var slot = SlotOf(index);
            if (slot >= 0 && !refreshAll)
                continue;
            if (slot < 0)
                slot = Show(index, content);
            Place(_cells[slot].Object, index, pitch, rowHeight);
            CellCallback?.Invoke(_cells[slot].Object, index + 1);
        }
    }

    private int SlotOf(int index)
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].Index == index)
                return i;
        }
        return -1;
    }

    private int Show(int index, RectTransform content)
    {
        SceneObject cell;
        if (_pool.Count > 0)
        {
            cell = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
        }
        else
        {
            cell = SceneObject.Instantiate(CellTemplate!, content.Transform);
        }
        cell.SetActive(true);
        var slot = 0;
        while (slot < _cells.Count && _cells[slot].Index < index)
            slot++;
        _cells.Insert(slot, new Cell(cell, index));
        return slot;
    }

    private static void Place(SceneObject cell, int index, float pitch, float rowHeight)
    {
        var rt = cell.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMin with { Y = 1f };
        rt.AnchorMax = rt.AnchorMax with { Y = 1f };
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = -(index * pitch) - (1f - rt.Pivot.Y) * rowHeight };
    }

    // The content hangs from the viewport's top edge and is exactly as tall as its rows.
    private static void SizeContent(RectTransform content, float height)
    {
        content.AnchorMin = content.AnchorMin with { Y = 1f };
        content.AnchorMax = content.AnchorMax with { Y = 1f };
        content.Pivot = content.Pivot with { Y = 1f };
        content.SizeDelta = content.SizeDelta with { Y = height };
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _cells = new List<Cell>();
        _pool = new List<SceneObject>();
        CellCallback = null;
    }

    private readonly record struct Cell(SceneObject Object, int Index);
}
