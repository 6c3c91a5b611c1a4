using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The save the scene benchmark and the screenshots use: every floor of the first factory unlocked at the top level
/// with its five workers, a store of uncollected coins to match the piles in its yard, and the balances of a player
/// who got that far.
/// </summary>
public static class FullFactorySave
{
    public const string NAME = "full-factory";
    public const int LEVEL = 25;
    public const int WORKERS = 5;
    /// <summary>The tallest pile of the yard.</summary>
    public const int COINS_PER_POINT = 20;
    public const int FACTORY_ID = 1;

    /// <summary>About a minute and a half of the full factory's income (53.4M/s), waiting in the yard.</summary>
    public const double FACTORY_COIN = 4_810_000_000;
    public const double GOLD = 27_500_000_000;
    public const double DIAMOND = 340;

    public static void Write(IPreferenceStore store)
    {
        for (var floorID = 1; floorID <= FloorInfo.MAX_FLOOR_COUNT; floorID++)
        {
            store.SetInt(FloorInfo.SaveKey(FloorInfo.FLOOR_LEVEL, floorID, FACTORY_ID), LEVEL);
            store.SetInt(FloorInfo.SaveKey(FloorInfo.WORKER_COUNT, floorID, FACTORY_ID), WORKERS);
        }
        SetAmount(store, FactoryInfo.CoinKey(FACTORY_ID), FACTORY_COIN);
        SetAmount(store, CurrencyMgr.GOLD, GOLD);
        SetAmount(store, CurrencyMgr.DIAMOND_KEY, DIAMOND);
    }

    /// <summary>Piles of uneven height, as deliveries from floors at different distances leave them.</summary>
    private static readonly int[] PileCoins = [14, 20, 9, 17, 12, 6];

    /// <summary>The coins piled at the yard's drop-off point <paramref name="point"/> (0-based).</summary>
    public static int CoinsAt(int point) => PileCoins[point % PileCoins.Length];

    /// <summary>
    /// Ten minutes of play: the god has thrown every worker in, workers have died and been born again, and the pools
    /// hold as many coins, effects and figures as the factory ever has out at once. After that it only repeats itself.
    /// </summary>
    public const float SETTLE_SECONDS = 600f;

    private const float SettleFrameTime = 1f / 60f;

    /// <summary>
    /// Plays the factory forward by <see cref="SETTLE_SECONDS"/> at 60 frames a second without drawing, so a
    /// benchmark measures the factory as a player has it after a while, not its pools filling.
    /// </summary>
    public static void Settle()
    {
        var runtime = Runtime.Current;
        var frames = (int)MathF.Ceiling(SETTLE_SECONDS / SettleFrameTime);
        // What is only made when first drawn (a mud pile's morph) is made as in play, not all after the settling.
        var drawList = new DrawList();
        for (var i = 0; i < frames; i++)
        {
            runtime.Tick(SettleFrameTime);
            if (i % DrawnEvery == 0)
                drawList.Build(runtime);
            // As the window's loop does after each frame.
            ManagedMemory.TrimIfGrown();
        }
    }

    private const int DrawnEvery = 30;

    /// <summary>Adds the behaviour that piles coins in the yard as soon as the factory is shown.</summary>
    public static void FillYardOnStart() => new SceneObject(nameof(CoinYardFiller)).AddComponent<CoinYardFiller>();

    private static void SetAmount(IPreferenceStore store, string key, double amount) =>
        store.SetString(key, amount.ToString("0", CultureInfo.InvariantCulture));
}
