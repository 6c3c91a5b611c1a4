namespace Mudworks;

/// <summary>Mission scope as authored; it does not change behaviour.</summary>
public enum MissionMethod
{
    Global = 0,
    Single = 1,
}
