using Mudworks.Engine;

namespace Mudworks;

/// <summary>Registers the builders of the game's templates under their resource paths.</summary>
public static class PrefabCatalog
{
    public static void Register(AssetLibrary assets)
    {
        ScenePrefabs.Register(assets);
        LifePrefabs.Register(assets);
        WindowPrefabs.Register(assets);
        GameIcons.Register(assets);
    }
}
