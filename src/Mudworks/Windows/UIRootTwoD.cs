using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The UI root: four screen canvases, one per <see cref="WindowType"/>, drawn in their sort order. The first root made
/// stays in charge for the whole run; a second one destroys itself.
/// </summary>
public sealed class UIRootTwoD : Behaviour
{
    public const string ROOT_NAME = "UIRoot";
    private const int SORT_STEP = 10;

    static UIRootTwoD() => GameReset.Register(static () => Instance = null);

    public static UIRootTwoD? Instance { get; private set; }

    public Canvas? normalCanvas;
    public Canvas? modalCanvas;
    public Canvas? tipCanvas;
    public Canvas? systemCanvas;

    /// <summary>Builds the root with its canvases "Normal", "Modal", "Tips" and "System" and the UI scale fitting.</summary>
    public static UIRootTwoD Create()
    {
        var root = new SceneObject(ROOT_NAME);
        var canvases = new Canvas[4];
        for (var i = 0; i < canvases.Length; i++)
        {
            var layer = new SceneObject(((WindowType)i).ToString());
            layer.Transform.SetParent(root.Transform, false);
            canvases[i] = layer.AddComponent<Canvas>();
            canvases[i].SortOrder = (i + 1) * SORT_STEP;
        }
        root.AddComponent<UiScaleFit>();
        root.AddComponent<WindowKeys>();
        var ui = root.AddComponent<UIRootTwoD>();
        if (ui.IsDestroyed)
            return Instance!;
        ui.normalCanvas = canvases[0];
        ui.modalCanvas = canvases[1];
        ui.tipCanvas = canvases[2];
        ui.systemCanvas = canvases[3];
        return ui;
    }

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed)
        {
            Log.Info(" UIRoot2D Already Awaked !!! ");
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad = true;
    }

    public Canvas? CanvasOf(WindowType winType) => winType switch
    {
        WindowType.Normal => normalCanvas,
        WindowType.Modal => modalCanvas,
        WindowType.Tips => tipCanvas,
        WindowType.System => systemCanvas,
        _ => null,
    };

    /// <summary>Parents a window to the canvas of its type, keeping its local layout; an unknown type leaves it where it is.</summary>
    public void SortWindow(Transform winTransform, WindowType winType)
    {
        if (CanvasOf(winType) is { } canvas)
            winTransform.SetParent(canvas.Transform, worldPositionStays: false);
    }
}
