namespace Mudworks.Engine;

public enum BatchKind
{
    /// <summary>Lambert light plus the hemisphere ambient.</summary>
    Lit,

    /// <summary>Flat colour.</summary>
    Unlit,

    /// <summary>Blob shadows: blended over the ground, no depth writes.</summary>
    Shadow,
}
