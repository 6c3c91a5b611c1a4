using Mudworks.Engine;

namespace Mudworks;

/// <summary>Sets a scene label only when its text really changes, so it is not laid out again for nothing.</summary>
public static class SceneText
{
    public static void Set(Label? label, string text)
    {
        if (label != null && label.Text != text)
            label.Text = text;
    }

    /// <summary>Shows an amount in its abbreviated form; no string is made while the form shown stays the same.</summary>
    public static void SetACNum(Label? label, double num, bool getFloat, int unitCount)
    {
        if (label == null)
            return;
        Span<char> text = stackalloc char[AcNumMgr.TEXT_ROOM];
        var length = AcNumMgr.ACNum(num, getFloat, unitCount, text);
        if (length >= 0)
            label.SetText(text[..length]);
        else
            label.Text = AcNumMgr.ACNum(num, getFloat, unitCount);
    }
}
