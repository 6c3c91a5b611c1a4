using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The save the scene benchmark measures: every floor of the first factory unlocked at the top level with its five
/// workers, and once the factory stands, coin piles in its yard.
/// </summary>
public static class FullFactorySave
{
    public const string NAME = "full-factory";
    public const int LEVEL = 25;
    public const int WORKERS = 5;
    public const int COINS_PER_POINT = 20;

    public static void Write(IPreferenceStore store)
    {
        for (var floorID = 1; floorID <= FloorInfo.MAX_FLOOR_COUNT; floorID++)
        {
            var suffix = string.Format(CultureInfo.InvariantCulture, "_{0}_1", floorID);
            store.SetInt(FloorInfo.FLOOR_LEVEL + suffix, LEVEL);
            store.SetInt(FloorInfo.WORKER_COUNT + suffix, WORKERS);
        }
    }

    /// <summary>Adds the behaviour that piles coins in the yard as soon as the factory is shown.</summary>
    public static void FillYardOnStart() => new SceneObject(nameof(CoinYardFiller)).AddComponent<CoinYardFiller>();
}
