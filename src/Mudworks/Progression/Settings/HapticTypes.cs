namespace Mudworks;

/// <summary>The kinds of haptic pulse the game asks for.</summary>
public enum HapticTypes
{
    LightImpact = 0,
}
