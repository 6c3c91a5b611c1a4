namespace Mudworks.Engine;

/// <summary>The mixer's volume groups: every effect shares one slider, the music has its own.</summary>
public enum AudioGroup
{
    Effects = 0,
    Music = 1,
}
