namespace Mudworks.Engine;

/// <summary>A dark soft disc on the ground under the object: the game's cheap stand-in for cast shadows.</summary>
public sealed class BlobShadow : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>Radius in world units at scale 1; it grows with the object's X/Z scale.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Opacity { get; set; } = 0.35f;

    /// <summary>World height of the ground it falls on; null puts it at the object's own height.</summary>
    public float? GroundHeight { get; set; }
}
