namespace Mudworks;

/// <summary>
/// Every sound the game has, by the name <see cref="SoundMgr.PlaySound"/> takes ("Sound/" + name is its resource
/// path). All of them are synthesised when the game starts; none is recorded.
/// </summary>
/// <example><code>SoundMgr.Instance.PlaySound(SoundNames.CoinLand);</code></example>
public static class SoundNames
{
    /// <summary>Any button press: a soft wooden tock.</summary>
    public const string ButtonClick = "button_click";

    /// <summary>A window opens: a small rising pluck with a breath of air.</summary>
    public const string WindowOpen = "window_open";

    /// <summary>A window closes: the same, falling.</summary>
    public const string WindowClose = "window_close";

    /// <summary>A coin lands in the yard: one light clink (frequent, so the quietest of the coins).</summary>
    public const string CoinLand = "coin_land";

    /// <summary>Coins collected: a rising cascade; pick its length with <see cref="CoinsCollectedFor"/>.</summary>
    public static readonly IReadOnlyList<string> CoinsCollected =
        ["coins_collected_1", "coins_collected_2", "coins_collected_3", "coins_collected_4", "coins_collected_5"];

    /// <summary>A floor goes up a level: a bright two-note pop.</summary>
    public const string FloorUpgrade = "floor_upgrade";

    /// <summary>A new floor unlocks and rises: a low swell under a major arpeggio.</summary>
    public const string FloorUnlock = "floor_unlock";

    /// <summary>Prestige: a shimmering chord that rings out.</summary>
    public const string Prestige = "prestige";

    /// <summary>A research upgrade bought: a rising bloop and a bell.</summary>
    public const string ResearchBought = "research_bought";

    /// <summary>A CEO hired (or promoted): a short, warm fanfare.</summary>
    public const string CeoHired = "ceo_hired";

    /// <summary>A mission's reward claimed: three happy bells.</summary>
    public const string MissionClaimed = "mission_claimed";

    /// <summary>An achievement's reward claimed: an arpeggio with sparkle.</summary>
    public const string AchievementClaimed = "achievement_claimed";

    /// <summary>The lucky wheel passes a segment: a tiny wooden tick.</summary>
    public const string WheelTick = "wheel_tick";

    /// <summary>The lucky wheel stops on a prize: a bell chord and sparkles.</summary>
    public const string WheelPrize = "wheel_prize";

    /// <summary>The god is tapped: a soft round boop.</summary>
    public const string GodTap = "god_tap";

    /// <summary>The god's boost starts: a rising whoosh with shimmer.</summary>
    public const string GodBoostStart = "god_boost_start";

    /// <summary>A mud ball is thrown: a short whoosh.</summary>
    public const string MudThrow = "mud_throw";

    /// <summary>A mud ball lands: a soft squelch.</summary>
    public const string MudSplash = "mud_splash";

    /// <summary>A worker is born: a cheerful pop.</summary>
    public const string WorkerBirth = "worker_birth";

    /// <summary>A worker dies: a gentle falling womp.</summary>
    public const string WorkerDeath = "worker_death";

    /// <summary>A tree falls: a creak and a thud.</summary>
    public const string TreeFall = "tree_fall";

    /// <summary>A hammer strikes: a knock with a faint ring.</summary>
    public const string HammerBlow = "hammer_blow";

    /// <summary>A fish is pulled from the water: a bloop and a splash.</summary>
    public const string FishSplash = "fish_splash";

    /// <summary>A hen lays an egg: a little plop.</summary>
    public const string EggLaid = "egg_laid";

    /// <summary>A toast message appears: two soft notes.</summary>
    public const string Toast = "toast";

    /// <summary>Not enough coins or diamonds: a soft low "uh-uh".</summary>
    public const string NotEnough = "not_enough";

    /// <summary>The music loop; <see cref="SoundMgr"/> starts it by itself.</summary>
    public const string Music = "music_loop";

    /// <summary>
    /// The coin cascade for an amount: one step longer for every thousandfold, from 3 notes (under a thousand) to
    /// 11 (a trillion and more).
    /// </summary>
    public static string CoinsCollectedFor(double amount)
    {
        var tier = amount < 1000 ? 0 : (int)Math.Min(CoinsCollected.Count - 1, Math.Floor(Math.Log10(amount) / 3));
        return CoinsCollected[tier];
    }

    /// <summary>Every effect name, for building them all and for checks.</summary>
    public static readonly IReadOnlyList<string> Effects =
    [
        ButtonClick, WindowOpen, WindowClose, CoinLand, CoinsCollected[0], CoinsCollected[1], CoinsCollected[2],
        CoinsCollected[3], CoinsCollected[4], FloorUpgrade, FloorUnlock, Prestige, ResearchBought, CeoHired,
        MissionClaimed, AchievementClaimed, WheelTick, WheelPrize, GodTap, GodBoostStart, MudThrow, MudSplash,
        WorkerBirth, WorkerDeath, TreeFall, HammerBlow, FishSplash, EggLaid, Toast, NotEnough,
    ];
}
