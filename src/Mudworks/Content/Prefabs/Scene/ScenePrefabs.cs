using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The factory scene's templates by resource path: factories (any "Factory_{world}_{n}" the map table names),
/// the floor, one model per trade, the three workers, coins and effects, a portal per world and the environment.
/// </summary>
public static class ScenePrefabs
{
    public const string FactoryGroup = "Prefab/Factory/";
    public const int FirstWorldIndex = 100;
    public const int WorldCount = 3;

    public static void Register(AssetLibrary assets)
    {
        assets.AddResolver(static path => path.StartsWith(FactoryGroup, StringComparison.Ordinal)
            ? FactoryPrefab.Build(path[FactoryGroup.Length..])
            : null);
        assets.Register("Prefab/Floor/Floor_Place", static () => FloorPrefab.Build("Floor_Place"));
        assets.Register("Prefab/Modles/Place_1", static () => WoodModel.Build("Place_1"));
        assets.Register("Prefab/Modles/Place_2", static () => AppleModel.Build("Place_2"));
        assets.Register("Prefab/Modles/Place_3", static () => FishModel.Build("Place_3"));
        assets.Register("Prefab/Modles/Place_4", static () => EggModel.Build("Place_4"));
        assets.Register("Prefab/Modles/Place_5", static () => OreModel.Build("Place_5"));
        assets.Register("Prefab/Modles/Place_6", static () => CrystalModel.Build("Place_6"));
        assets.Register("Prefab/Worker/Worker_Normal", static () => WorkerPrefab.Build("Worker_Normal", 1f, 1f));
        assets.Register("Prefab/Worker/Worker_Fat", static () => WorkerPrefab.Build("Worker_Fat", 1.35f, 0.95f));
        assets.Register("Prefab/Worker/Worker_Thin", static () => WorkerPrefab.Build("Worker_Thin", 0.78f, 1.12f));
        assets.Register("Prefab/gold", CoinPrefabs.Coin);
        assets.Register("Prefab/Particle/coinCount", CoinPrefabs.EarnPopup);
        assets.Register("Prefab/Particle/FX_getCoin2", CoinPrefabs.CollectSparkle);
        for (var i = 0; i < WorldCount; i++)
        {
            var name = "Portal_" + (FirstWorldIndex + i);
            // Each gate shows the ground of the world it leads to.
            var next = WorldLook.ForWorld((i + 1) % WorldCount + 1);
            assets.Register("Prefab/Portal/" + name, () => PortalPrefab.Build(name, next));
        }
        assets.Register("Prefab/Env", EnvPrefab.Build);
    }
}
