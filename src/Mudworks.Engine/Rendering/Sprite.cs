namespace Mudworks.Engine;

/// <summary>An image drawn by UI images and world sprites, served by the asset library as "Atlas/{atlas}/{name}".</summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>A procedural sprite whose native size is the drawing's.</summary>
    public Sprite(string name, IconDrawing drawing)
        : this(name, drawing.Width, drawing.Height)
    {
        Drawing = drawing;
    }

    public string Name { get; }

    /// <summary>Native size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>The vector picture the backend rasterises; null for a sprite without a picture (drawn as its colour).</summary>
    public IconDrawing? Drawing { get; }
}
