using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// The runtime's UI: its live canvases, the text metric, pointer hit testing and event dispatch, and the per-frame
/// draw walk the renderer reads.
/// </summary>
public sealed class UiSystem
{
    internal readonly List<Canvas> Canvases = new();
    private readonly List<Canvas> _roots = new();
    private readonly UiRaycaster _raycaster = new();
    private readonly PointerDispatcher _pointer = new();

    /// <summary>Measures label text; the window host swaps in its font's metrics.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedTextMeasurer();

    public UiDrawList DrawList { get; } = new();

    /// <summary>The graphic the pointer was over at this frame's dispatch, or null.</summary>
    public Graphic? Hovered => _pointer.Hovered;

    /// <summary>UI under the pointer this frame; 3D objects then take no press.</summary>
    public bool PointerOverUi => _pointer.Hovered != null;

    /// <summary>The top pointer target at a pixel: screen-space canvases by sort order, then world-space canvases.</summary>
    public Graphic? Raycast(Vector2 pixel) => _raycaster.Raycast(SortedRoots(), pixel);

    /// <summary>Fills <see cref="DrawList"/> for the current frame and returns it.</summary>
    public UiDrawList BuildDrawList()
    {
        DrawList.Build(SortedRoots());
        return DrawList;
    }

    /// <summary>Puts screen canvases over the window, which may have been resized since the last frame.</summary>
    internal void PlaceCanvases()
    {
        foreach (var canvas in Canvases)
            canvas.PlaceOnScreen();
    }

    /// <summary>Places the canvases and settles every element's pending anchored layout, so positions read between frames are current.</summary>
    internal void Layout()
    {
        PlaceCanvases();
        foreach (var canvas in SortedRoots())
            Settle(canvas.Transform, canvas.RectTransform.ParentRect());
    }

    private static void Settle(Transform t, in UiRect parentRect)
    {
        var rect = default(UiRect);
        if (t.SceneObject.GetComponent<RectTransform>() is { } rt)
        {
            rt.Sync(parentRect);
            rect = rt.RectFor(rt.ComputeSize(parentRect));
        }
        for (var i = 0; i < t.ChildCount; i++)
            Settle(t.GetChild(i), rect);
    }

    internal void DispatchPointer(InputState input) => _pointer.Dispatch(this, input);

    /// <summary>Root canvases, world-space first, then by ascending sort order; ties keep the order they were enabled in.</summary>
    private List<Canvas> SortedRoots()
    {
        _roots.Clear();
        foreach (var canvas in Canvases)
        {
            if (canvas.IsNested)
                continue;
            var i = _roots.Count;
            while (i > 0 && DrawKey(_roots[i - 1]) > DrawKey(canvas))
                i--;
            _roots.Insert(i, canvas);
        }
        return _roots;
    }

    private static long DrawKey(Canvas canvas) => ((canvas.IsScreenSpace ? 1L : 0L) << 32) + canvas.SortOrder;
}
