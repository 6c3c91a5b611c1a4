using Mudworks.Engine;

namespace Mudworks;

/// <summary>Registers the builders of the game's templates under their resource paths.</summary>
public static class PrefabCatalog
{
    public static void Register(AssetLibrary assets)
    {
        // The environment holder the level manager places at the origin; the scenery hangs under it later.
        assets.Register("Prefab/Env", () => SceneObject.CreateTemplate("Env"));
    }
}
