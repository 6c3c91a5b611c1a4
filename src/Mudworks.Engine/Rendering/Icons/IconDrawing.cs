namespace Mudworks.Engine;

/// <summary>A sprite's picture as vector shapes painted back to front over a clear canvas of its native size.</summary>
public sealed class IconDrawing(int width, int height, params IconShape[] shapes)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public IReadOnlyList<IconShape> Shapes { get; } = shapes;
}
