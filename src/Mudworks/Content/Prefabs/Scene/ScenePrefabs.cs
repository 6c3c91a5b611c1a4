using Mudworks.Engine;

namespace Mudworks;

/// <summary>The factory scene's templates: factories, floors, trade models, coins, portals and the environment.</summary>
public static class ScenePrefabs
{
    public static void Register(AssetLibrary assets)
    {
        // The environment holder the level manager places at the origin; the scenery hangs under it later.
        assets.Register("Prefab/Env", () => SceneObject.CreateTemplate("Env"));
    }
}
