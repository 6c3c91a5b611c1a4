using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Checks what an open window shows against the screen and the text metric in use: no label's text wider or taller
/// than its box, and no drawn part of the window outside the screen. Used by the real-window check and by tests.
/// </summary>
public static class LayoutAudit
{
    private const float Slack = 1f;

    /// <summary>One line per problem found in the window's shown labels and images.</summary>
    public static List<string> Problems(BaseWindow window)
    {
        var problems = new List<string>();
        Check(window, problems);
        return problems;
    }

    /// <summary>Adds one line per problem found in the window's shown labels and images.</summary>
    public static void Check(BaseWindow window, List<string> problems)
    {
        var labels = new List<Label>();
        window.SceneObject.GetComponentsInChildren(labels);
        var measurer = Runtime.Current.Ui.TextMeasurer;
        foreach (var label in labels)
        {
            if (!label.IsActiveAndEnabled || label.Text.Length == 0)
                continue;
            var box = label.RectTransform.Size;
            var size = label.RenderedFontSize;
            for (var i = 0; i < label.LineCount; i++)
            {
                var width = measurer.MeasureWidth(label.GetLineChars(i), size, label.Bold);
                if (width > box.X + Slack)
                    problems.Add($"{window.WindowName}: \"{label.GetLine(i)}\" is {width:0} wide in a box of {box.X:0} ({PathOf(label.SceneObject)})");
            }
            var height = measurer.LineHeight(size) * label.LineCount;
            if (height > box.Y + Slack)
                problems.Add($"{window.WindowName}: \"{label.Text}\" is {height:0} tall in a box of {box.Y:0} ({PathOf(label.SceneObject)})");
        }
        var images = new List<Image>();
        window.SceneObject.GetComponentsInChildren(images);
        var screen = new UiRect(0f, 0f, Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        foreach (var image in images)
        {
            // Full-screen covers (masks, empty-close catchers) match the screen by construction.
            if (!image.IsActiveAndEnabled || image.Color.W <= 0f || InScrollList(image.Transform) || Canvas.RootOf(image.Transform) is not { } canvas)
                continue;
            var bounds = ScreenBounds(canvas, image.RectTransform);
            if (bounds.X < screen.X - Slack || bounds.Y < screen.Y - Slack || bounds.Max.X > screen.Max.X + Slack || bounds.Max.Y > screen.Max.Y + Slack)
                problems.Add($"{window.WindowName}: {PathOf(image.SceneObject)} at {bounds} leaves the screen");
        }
    }

    // A scrolling list clips its rows, so rows scrolled out of view are not off the screen.
    private static bool InScrollList(Transform t)
    {
        for (var p = t.Parent; p != null && p.SceneObject.GetComponent<BaseWindow>() == null; p = p.Parent)
        {
            if (p.SceneObject.GetComponent<ScrollView>() != null)
                return true;
        }
        return false;
    }

    private static UiRect ScreenBounds(Canvas canvas, RectTransform rect)
    {
        var r = rect.Rect;
        Vector2 Corner(float x, float y) => UiSpace.CanvasWorldToScreen(canvas, rect.Transform.TransformPoint(new Vector3(x, y, 0f)));
        return UiRect.Bounding(Corner(r.X, r.Y), Corner(r.X, r.Y + r.Height), Corner(r.X + r.Width, r.Y + r.Height), Corner(r.X + r.Width, r.Y));
    }

    private static string PathOf(SceneObject obj)
    {
        var path = obj.Name;
        for (var t = obj.Transform.Parent; t != null && t.SceneObject.GetComponent<BaseWindow>() == null; t = t.Parent)
            path = t.SceneObject.Name + "/" + path;
        return path;
    }
}
