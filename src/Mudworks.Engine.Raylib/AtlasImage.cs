namespace Mudworks.Engine.Raylib;

/// <summary>Pixels waiting for a place in the atlas: 4 bytes each, straight alpha, rows top to bottom.</summary>
internal sealed record AtlasImage(object Key, byte[] Pixels, int Width, int Height);
