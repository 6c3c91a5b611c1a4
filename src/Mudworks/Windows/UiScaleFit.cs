using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Sizes the UI root's canvases so that a portrait column of <see cref="COLUMN_WIDTH"/> canvas units fits the window
/// at any shape: a phone-shaped window shows the column edge to edge, a landscape one keeps it readable in the middle
/// with the scene around it. The player's UI scale (kept in the save) shrinks it, or grows it as far as the window
/// leaves room: the column never gets narrower than its layout or shorter than 1200 units.
/// </summary>
public sealed class UiScaleFit : Behaviour
{
    public const string UI_SCALE_KEY = "UiScale";
    public const int DEFAULT_PERCENT = 100;
    public const float COLUMN_WIDTH = 1080f;
    private const float COLUMN_HEIGHT = 1500f;
    private const float MIN_HEIGHT = 1200f;

    /// <summary>The UI scales the settings offer, in percent.</summary>
    public static readonly int[] Percents = { 90, 100, 125 };

    private readonly List<Canvas> canvases = new();
    private int percent = DEFAULT_PERCENT;
    private int fittedWidth;
    private int fittedHeight;
    private int fittedPercent;

    public int ScalePercent
    {
        get => percent;
        set
        {
            percent = Array.IndexOf(Percents, value) >= 0 ? value : DEFAULT_PERCENT;
            LocalSave.SetInt(UI_SCALE_KEY, percent);
            Fit();
        }
    }

    /// <summary>Screen pixels per canvas unit for a window size and UI scale.</summary>
    public static float ScaleFor(int width, int height, int scalePercent)
    {
        var fit = MathF.Min(width / COLUMN_WIDTH, height / COLUMN_HEIGHT) * scalePercent / 100f;
        return MathF.Min(fit, MathF.Min(width / COLUMN_WIDTH, height / MIN_HEIGHT));
    }

    protected override void Awake()
    {
        SceneObject.GetComponentsInChildren(canvases, includeInactive: true);
        var saved = LocalSave.GetInt(UI_SCALE_KEY, DEFAULT_PERCENT);
        percent = Array.IndexOf(Percents, saved) >= 0 ? saved : DEFAULT_PERCENT;
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        var screen = Runtime.Current.Screen;
        var width = Math.Max(1, screen.Width);
        var height = Math.Max(1, screen.Height);
        if (width == fittedWidth && height == fittedHeight && percent == fittedPercent)
            return;
        fittedWidth = width;
        fittedHeight = height;
        fittedPercent = percent;
        var scale = ScaleFor(width, height, percent);
        foreach (var canvas in canvases)
        {
            canvas.MatchWidthOrHeight = 0f;
            canvas.ReferenceResolution = new System.Numerics.Vector2(width / scale, height / scale);
        }
    }
}
