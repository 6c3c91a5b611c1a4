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
}
