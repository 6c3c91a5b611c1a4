/*
 * Checks where GridLayout puts the active children of a strip, and that it sizes them to the cell
 * size. The tests give the strip a top-left pivot, add the grid, run a frame with Step, and read
 * the places through TopLeftInParent, where lower rows have more negative y. The second test then
 * switches a child on and steps again before it reads the new places.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.UI;

public class GridLayoutTests
{
    [Theory]
    // Five children, the third inactive: the four active ones fill cells in sibling order.
    [InlineData(2, 1000f, new[] { 0f, 0f, 110f, 0f, 0f, -70f, 110f, -70f })]
    [InlineData(0, 335f, new[] { 0f, 0f, 110f, 0f, 220f, 0f, 0f, -70f })]
    [InlineData(0, 50f, new[] { 0f, 0f, 0f, -70f, 0f, -140f, 0f, -210f })]
    public void ActiveChildrenFillCellsRowByRowFromTheTopLeft(int columns, float width, float[] expectedTopLefts)
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = UiBuilder.ScreenCanvas();
        var strip = UiBuilder.Element("Strip", canvas, new Vector2(width, 600f), pivot: new Vector2(0f, 1f));
        var cells = new List<RectTransform>();
        // The differing pivots (0, 0.25 up to 1) and the 10 x 10 start size make the checks fail
        // unless the grid resizes the cells and allows for the pivot.
        for (var i = 0; i < 5; i++)
            cells.Add(UiBuilder.Element("Cell" + i, strip, new Vector2(10f, 10f), pivot: new Vector2(i * 0.25f, 0.5f)));
        cells[2].SceneObject.SetActive(false);
        var grid = strip.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100f, 60f);
        grid.Spacing = new Vector2(10f, 10f);
        // With 0 the column count comes from the width: 335 holds three (3 x 100 + 2 x 10 = 320, a
        // fourth needs 430), and 50 is less than one cell but still gets one column.
        grid.ConstraintCount = columns;
        host.Step();

        var active = cells.Where(c => c.SceneObject.ActiveSelf).ToList();
        for (var i = 0; i < active.Count; i++)
        {
            var topLeft = TopLeftInParent(active[i]);
            Assert.Equal(expectedTopLefts[2 * i], topLeft.X, 3);
            Assert.Equal(expectedTopLefts[2 * i + 1], topLeft.Y, 3);
            Assert.Equal(new Vector2(100f, 60f), active[i].Size);
        }
    }

    [Fact]
    public void ChildActivatedLaterTakesItsSiblingPlace()
    {
        using var host = new HeadlessHost(540, 960);
        var strip = UiBuilder.Element("Strip", UiBuilder.ScreenCanvas(), new Vector2(100f, 600f), pivot: new Vector2(0f, 1f));
        var first = UiBuilder.Element("First", strip, new Vector2(10f, 10f));
        var second = UiBuilder.Element("Second", strip, new Vector2(10f, 10f));
        first.SceneObject.SetActive(false);
        var grid = strip.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100f, 50f);
        grid.ConstraintCount = 1;
        host.Step();
        Assert.Equal(0f, TopLeftInParent(second).Y, 3);

        first.SceneObject.SetActive(true);
        host.Step();

        Assert.Equal(0f, TopLeftInParent(first).Y, 3);
        // With no spacing set, the second row starts one cell height, 50 units, below the first.
        Assert.Equal(-50f, TopLeftInParent(second).Y, 3);
    }

    // The cell's top-left corner relative to the strip's top-left corner (the strip's pivot).
    private static Vector2 TopLeftInParent(RectTransform rt)
    {
        var local = rt.Transform.LocalPosition;
        var rect = rt.Rect;
        // y points up, so rect.Y is the bottom edge and the height is added to reach the top. For
        // pivot (0.25, 0.5) in the second column: 135 - 25 = 110 and -30 - 30 + 60 = 0.
        return new Vector2(local.X + rect.X, local.Y + rect.Y + rect.Height);
    }
}
