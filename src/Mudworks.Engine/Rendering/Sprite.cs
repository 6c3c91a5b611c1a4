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

    public string Name { get; }

    /// <summary>Native size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }
}
