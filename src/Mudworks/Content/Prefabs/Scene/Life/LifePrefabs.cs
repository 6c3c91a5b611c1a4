using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The living scene's templates by resource path: worker animator controllers, products, the laid egg, the thrown
/// mud ball, the mud pile and the effects.
/// </summary>
public static class LifePrefabs
{
    public static void Register(AssetLibrary assets)
    {
        foreach (var name in WorkerClips.ControllerNames)
            assets.Register("Animator/" + name, () => WorkerClips.Build(name));
        foreach (var name in WorkerPrefab.Products)
            assets.Register("Prefab/Product/" + name, () => ProductLook.Build(name));
        assets.Register("Prefab/Egg", static () => ProductLook.Egg("Egg"));
        assets.Register("Prefab/mud ball", LifeEffects.MudBall);
        assets.Register("Prefab/MudPile", LifeEffects.MudPile);
        assets.Register("Prefab/Particle/mud spot", LifeEffects.MudSpot);
        assets.Register("Prefab/Particle/Stone", LifeEffects.Stone);
        assets.Register("Prefab/Particle/Ore", LifeEffects.Ore);
        assets.Register("Prefab/Particle/death countdown", LifeEffects.DeathCountdown);
    }
}
