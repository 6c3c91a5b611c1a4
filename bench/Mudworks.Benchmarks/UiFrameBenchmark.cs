/*
 * Setup builds a layered interface in the process-wide Runtime, and Frame moves the pointer, ticks
 * the engine and builds the UI draw list, in that order, so the tick sees the new pointer
 * position. The two pointer targets are worked out once, after the whole tree exists, because
 * their screen positions depend on layout. Setup then runs 240 frames so that first-time work is
 * done before measuring.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>
/// One engine frame of a busy UI plus its draw walk: four screen canvases, a main screen of 60 labelled buttons, a
/// window with a 200-row recycling list and a grid, 20 tweened fly icons, and a pointer that moves between two
/// buttons every frame, so hover changes each frame. Should allocate nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// Seconds, far longer than a run, so the icon tweens stay active throughout. An icon has at
    /// most 1,000 units to go, so it creeps about 0.0001 units a second.
    /// </summary>
    private const float Forever = 1e7f;
    private static readonly Vector2 ButtonSize = new(90f, 80f);

    private Vector2 _pointerA;
    private Vector2 _pointerB;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new CapturingLogSink();
        Runtime.Reset(random: new SeededRandom(1));
        Runtime.Current.Screen.Width = 540;
        Runtime.Current.Screen.Height = 960;
        var root = new SceneObject("UIRoot");
        var normal = AddCanvas(root, "Normal", 0);
        var modal = AddCanvas(root, "Modal", 1);
        AddCanvas(root, "Tips", 2);
        var system = AddCanvas(root, "System", 3);

        for (var p = 0; p < 6; p++)
        {
            // Panels are 250 high and 300 apart, from y = 800 down to -700. Their buttons are 90
            // wide and 100 apart, from x = -450 to 450, so neighbours never overlap.
            var panel = UiNode.Centered(normal, "Panel" + p, new Vector2(1000f, 250f), new Vector2(0f, 800f - p * 300f));
            panel.AddComponent<Image>();
            for (var b = 0; b < 10; b++)
                AddButton(panel, "btn" + b, new Vector2(-450f + b * 100f, 0f));
        }

        var window = UiNode.Centered(modal, "Win_List", new Vector2(900f, 1200f), new Vector2(0f, -200f));
        window.AddComponent<Image>();
        var scrollObject = UiNode.Centered(window, "Scroll", new Vector2(800f, 700f), new Vector2(0f, 150f));
        scrollObject.AddComponent<Image>();
        var content = UiNode.Stretch(scrollObject, "Content");
        var row = AddButton(content, "Row", Vector2.Zero);
        // The row is only the template for the list's cells, so it is switched off and doesn't
        // show up as a row itself.
        row.SetActive(false);
        var scroll = scrollObject.AddComponent<ScrollView>();
        scroll.Content = content.GetComponent<RectTransform>();
        var list = scrollObject.AddComponent<RecyclingList>();
        list.CellTemplate = row;
        list.CellCount = 200;
        var grid = UiNode.Centered(window, "Grid", new Vector2(800f, 300f), new Vector2(0f, -400f));
        grid.AddComponent<GridLayout>().CellSize = new Vector2(120f);
        // The cells are made with zero size and position; the grid's CellSize is what gives them
        // their extent.
        for (var i = 0; i < 12; i++)
            UiNode.Centered(grid, "Cell" + i, Vector2.Zero, Vector2.Zero).AddComponent<Image>();

        for (var i = 0; i < 20; i++)
        {
            var icon = UiNode.Centered(system, "FxFly" + i, new Vector2(60f), new Vector2(-500f + i * 50f, 0f));
            // The icons lie on the topmost canvas, so they must let the pointer through to the
            // buttons below.
            icon.AddComponent<Image>().RaycastTarget = false;
            icon.GetComponent<RectTransform>()!.AnchorPosX(500f, Forever);
        }

        // Panel0 spans y = 675 to 925, while the window on the canvas above ends at y = 400, so
        // nothing of the window covers these two buttons.
        _pointerA = ScreenPointOf(normal.Transform.Find("Panel0/btn2")!);
        _pointerB = ScreenPointOf(normal.Transform.Find("Panel0/btn3")!);
        for (var i = 0; i < 240; i++)
            Frame();
    }

    [Benchmark]
    public void Frame()
    {
        var runtime = Runtime.Current;
        // Even frames point at one button and odd frames at the other, so each frame causes one
        // leave and one enter.
        runtime.Input.MousePosition = (_frame++ & 1) == 0 ? _pointerA : _pointerB;
        runtime.Tick(FrameTime);
        runtime.Ui.BuildDrawList();
    }

    private static SceneObject AddCanvas(SceneObject root, string name, int sortOrder)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(root.Transform, false);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    private static SceneObject AddButton(SceneObject parent, string name, Vector2 position)
    {
        var obj = UiNode.Centered(parent, name, ButtonSize, position);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>().OnClick.AddListener(static () => { });
        UiNode.Stretch(obj, "Text").AddComponent<Label>().Text = name;
        return obj;
    }

    /// <summary>
    /// The zero-length tick lets layout run without moving time on, so WorldCenter is read from a
    /// laid-out tree. The transform must have a RectTransform and sit under a canvas.
    /// </summary>
    private static Vector2 ScreenPointOf(Transform t)
    {
        Runtime.Current.Tick(0f);
        var canvas = Canvas.RootOf(t)!;
        return UiSpace.CanvasWorldToScreen(canvas, t.SceneObject.GetComponent<RectTransform>()!.WorldCenter);
    }
}
