/*
 * Walks the active objects under a window's root and returns a line of text for each layout
 * problem found. Walk carries the object path for the messages and a clipped flag down the tree,
 * handing labels to CheckLabel and visible images to CheckOnScreen. All of them add to the one
 * list made by Problems. Sizes are read as they stand, so the window has to be open and laid out
 * before the call.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Checks an open window as the player sees it: no shown label needs more room than its box at the size it is drawn,
/// and no part of the window's column (outside its scrolling lists, which clip) leaves the screen.
/// </summary>
public static class WindowCheck
{
    private const float Slack = 1.5f;

    public static List<string> Problems(BaseWindow window)
    {
        var problems = new List<string>();
        var root = window.Transform.Find(WindowKit.ROOT);
        // Without a root or a canvas nothing is walked and the list comes back empty, just as for
        // a window with no problems.
        if (root != null && Canvas.RootOf(root) is { } canvas)
            Walk(canvas, root, root.SceneObject.Name, clipped: false, problems);
        return problems;
    }

    private static void Walk(Canvas canvas, Transform t, string path, bool clipped, List<string> problems)
    {
        var obj = t.SceneObject;
        // Ends the whole branch, since children of an inactive object are not drawn either.
        if (!obj.ActiveSelf)
            return;
        if (obj.GetComponent<Label>() is { } label && label.Text.Length > 0)
            CheckLabel(label, path, problems);
        // Fully transparent images are passed over, as they may reach past the screen unseen.
        // Labels above are checked even inside a scroll view, because clipping does not excuse a
        // text that overflows its own box.
        if (!clipped && obj.GetComponent<Image>() is { } image && image.Color.W > 0f)
            CheckOnScreen(canvas, obj.GetComponent<RectTransform>()!, path, problems);
        // Set after the image check, so a scroll view's own image must still be on screen and only
        // its descendants are exempt.
        clipped |= obj.GetComponent<ScrollView>() != null;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            Walk(canvas, child, path + "/" + child.SceneObject.Name, clipped, problems);
        }
    }

    private static void CheckLabel(Label label, string path, List<string> problems)
    {
        var measurer = Runtime.Current.Ui.TextMeasurer;
        var size = label.RectTransform.Size;
        var fontSize = label.RenderedFontSize;
        for (var i = 0; i < label.LineCount; i++)
        {
            var width = measurer.MeasureWidth(label.GetLine(i), fontSize, label.Bold);
            // Slack absorbs rounding: in a box 100 wide a line of 101 passes and one of 102 is
            // reported.
            if (width > size.X + Slack)
                problems.Add($"label wider than its box: {path} \"{label.GetLine(i)}\" {width:0} > {size.X:0}");
        }
        var height = measurer.LineHeight(fontSize) * label.LineCount;
        if (height > size.Y + Slack)
            problems.Add($"label taller than its box: {path} \"{label.Text}\" {height:0} > {size.Y:0}");
    }

    private static void CheckOnScreen(Canvas canvas, RectTransform rect, string path, List<string> problems)
    {
        var r = rect.Rect;
        // Two opposite corners give the extremes of a rect that is not rotated.
        var corners = new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height) };
        foreach (var corner in corners)
        {
            var pixel = UiSpace.CanvasWorldToScreen(canvas, rect.Transform.TransformPoint(new Vector3(corner, 0f)));
            if (pixel.X < -Slack || pixel.Y < -Slack || pixel.X > Screen.Width + Slack || pixel.Y > Screen.Height + Slack)
            {
                problems.Add($"off screen: {path} at {pixel.X:0},{pixel.Y:0} on {Screen.Width}x{Screen.Height}");
                // One report per image is enough, even when both corners are outside.
                return;
            }
        }
    }
}
