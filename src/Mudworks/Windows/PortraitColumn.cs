using Mudworks.Engine;

namespace Mudworks;

/// <summary>Keeps a window's content column at the portrait width, or the whole width when the screen is narrower.</summary>
public sealed class PortraitColumn : Behaviour
{
    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var rect = SceneObject.GetComponent<RectTransform>();
        var parent = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        if (rect == null || parent == null)
            return;
        var width = MathF.Min(UiScaleFit.COLUMN_WIDTH, parent.Width);
        if (MathF.Abs(rect.Width - width) > 0.01f)
            rect.Width = width;
    }
}
