using Mudworks.Engine;

namespace Mudworks;

/// <summary>The windows' templates, registered as "ui/Win_{name}", and their shared parts.</summary>
public static class WindowPrefabs
{
    public static void Register(AssetLibrary assets)
    {
    }
}
