/*
 * Checks that RecyclingList shows a long list with cells only for the rows in view, through
 * scrolling, dragging, refreshing and shrinking. The constructor, which xUnit runs anew for each
 * test, builds the scroll view, an inactive template and the list; a test then sets CellCount and
 * moves the view. CellCallback notes the rows it is called for in _shownRows, while VisibleRows
 * asks the list which rows are showing now. Some tests clear _shownRows first to see only the
 * later calls.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.UI;

public sealed class RecyclingListTests : IDisposable
{
    // 540 x 960 pixels show a 1080 x 1920 canvas: one pixel is two canvas units. The list is 400 x 500 units at the
    // centre with rows 100 units high, so five rows are in view at a time.
    private readonly HeadlessHost _host = new(540, 960);
    private readonly ScrollView _scroll;
    private readonly RecyclingList _list;
    private readonly RectTransform _content;
    private readonly List<int> _shownRows = new();
    /// <summary>
    /// Raised by listeners on the template and on the cells alike, so a template listener carried
    /// into a cell would count a click twice.
    /// </summary>
    private int _clicks;

    public RecyclingListTests()
    {
        var canvas = UiBuilder.ScreenCanvas();
        var scrollImage = UiBuilder.Image("Scroll", canvas, new Vector2(400f, 500f));
        _content = UiBuilder.Stretch("achievements", scrollImage);
        var template = UiBuilder.Button("achievement", _content, new Vector2(400f, 100f));
        template.OnClick.AddListener(() => _clicks++);
        template.SceneObject.SetActive(false);

        _scroll = scrollImage.SceneObject.AddComponent<ScrollView>();
        _scroll.Content = _content;
        // Without inertia the content stops where the input leaves it, so exact offsets can be
        // checked.
        _scroll.Inertia = false;
        _list = scrollImage.SceneObject.AddComponent<RecyclingList>();
        _list.CellTemplate = template.SceneObject;
        _list.CellCallback = (cell, row) =>
        {
            _shownRows.Add(row);
            cell.GetComponent<Button>()!.OnClick.AddListener(() => _clicks++);
        };
        _host.Step();
    }

    [Fact]
    public void OnlyTheRowsInViewGetCellsNumberedFromOne()
    {
        _list.CellCount = 100;

        // Checked with no Step after the count is set, so the cells must be filled at once.
        Assert.Equal([1, 2, 3, 4, 5], _shownRows);
        Assert.Equal([1, 2, 3, 4, 5], VisibleRows());
        Assert.Equal(10000f, _content.Height);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ScrollingToTheBottomReusesTheSameCells()
    {
        _list.CellCount = 100;
        var cellsBefore = _content.Transform.ChildCount;
        _shownRows.Clear();

        _scroll.VerticalNormalizedPosition = 0f;
        _host.Step();

        // 100 rows are 10000 units high and 500 are in view, so the furthest offset is 9500, the
        // top of row 96.
        Assert.Equal([96, 97, 98, 99, 100], VisibleRows());
        Assert.Equal([96, 97, 98, 99, 100], _shownRows.Order());
        Assert.Equal(cellsBefore, _content.Transform.ChildCount);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void WheelTowardsTheUserScrollsDown()
    {
        _list.CellCount = 100;

        _host.Input.MousePosition = new Vector2(270f, 480f);
        _host.Wheel(-1f);

        // The view now spans 60 to 560 and so touches six rows, the first and last in part.
        Assert.Equal([1, 2, 3, 4, 5, 6], VisibleRows());
        Assert.Equal(60f, _content.AnchoredPosition.Y, 3);
        // Row 1 now pokes 30 pixels out above the viewport's top edge (pixel 605); that part is clipped away.
        Assert.Equal("achievement(Clone)", _host.Runtime.Ui.Raycast(new Vector2(270f, 600f))?.Name);
        Assert.Null(_host.Runtime.Ui.Raycast(new Vector2(270f, 620f)));
    }

    [Fact]
    public void DraggingScrollsAndADragStartedOnACellIsNotAClick()
    {
        _list.CellCount = 100;

        _host.Drag(new Vector2(270f, 480f), new Vector2(270f, 580f));

        // 100 pixels up is 200 units, so the view spans 200 to 700, exactly rows 3 to 7.
        Assert.Equal(200f, _content.AnchoredPosition.Y, 3);
        Assert.Equal([3, 4, 5, 6, 7], VisibleRows());
        Assert.Equal(0, _clicks);

        // The centre is 250 units below the view's top, 450 in the content: row 5, which was in
        // view throughout the drag.
        _host.Tap(270f, 480f);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void RefreshCallsBackForEveryVisibleRowAgain()
    {
        _list.CellCount = 100;
        _shownRows.Clear();

        _list.RefreshCells();

        Assert.Equal([1, 2, 3, 4, 5], _shownRows);
    }

    [Fact]
    public void ShrinkingTheCountPullsTheContentBackAndHidesSpareCells()
    {
        _list.CellCount = 100;
        _scroll.VerticalNormalizedPosition = 0f;
        _host.Step();
        _shownRows.Clear();

        _list.CellCount = 3;

        Assert.Equal([1, 2, 3], VisibleRows());
        Assert.Equal([1, 2, 3], _shownRows.Order());
        // Three rows are 300 units high, less than the view, so the content goes back to the top.
        Assert.Equal(0f, _content.AnchoredPosition.Y, 3);
        // The template is also a child of the content, but inactive, so it is not counted.
        Assert.Equal(3, _content.Transform.Children.Count(c => c.SceneObject.ActiveSelf));
    }

    public void Dispose() => _host.Dispose();

    private List<int> VisibleRows() =>
        Enumerable.Range(0, _list.VisibleCount).Select(_list.GetVisibleRow).ToList();
}
