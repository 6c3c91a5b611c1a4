namespace Mudworks.Engine;

/// <summary>A text file loaded by resource path, such as a table.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }

    public string Text { get; }
}
