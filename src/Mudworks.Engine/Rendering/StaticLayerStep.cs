namespace Mudworks.Engine;

/// <summary>How the first camera pass gets its static picture this frame; see <see cref="StaticLayer"/>.</summary>
public enum StaticLayerStep
{
    /// <summary>Cleared and drawn with the rest, as without a copy.</summary>
    Direct,

    /// <summary>Drawn into the copy, which is then shown.</summary>
    Fill,

    /// <summary>The copy from an earlier frame is shown.</summary>
    Reuse,
}
