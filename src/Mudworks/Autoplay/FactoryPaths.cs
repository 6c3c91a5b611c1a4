/*
 * Joins one factory's root path with the control names from AutoplayPaths. The constructor fixes
 * the root and sign paths, while Upgrade and Prestige go through Floor, which formats a floor's
 * pair on the first request and keeps it.
 */
using System.Globalization;

namespace Mudworks;

/// <summary>The full scene paths of one factory's controls, built once from <see cref="AutoplayPaths"/>.</summary>
public sealed class FactoryPaths
{
    /// <summary>
    /// Keyed by FloorID alone: a second floor with the same ID would get the first one's paths.
    /// </summary>
    private readonly Dictionary<int, (string Upgrade, string Prestige)> _floors = new();

    public FactoryPaths(int factoryId)
    {
        var map = FactoryMgr.Instance.GetMapFromID(factoryId)?.MapName;
        // The view's own fallback when a factory has no map row.
        Root = string.Format(CultureInfo.InvariantCulture, AutoplayPaths.FACTORY, string.IsNullOrEmpty(map) ? "Factory_1_1" : map);
        Unlock = Root + "/" + AutoplayPaths.SIGN_UNLOCK;
        Build = Root + "/" + AutoplayPaths.SIGN_BUILD;
        SkipByDiamonds = Root + "/" + AutoplayPaths.SIGN_SKIP_DIAMONDS;
        SkipByVideo = Root + "/" + AutoplayPaths.SIGN_SKIP_VIDEO;
        God = Root + "/" + AutoplayPaths.GOD;
    }

    public string Root { get; }

    public string Unlock { get; }

    public string Build { get; }

    public string SkipByDiamonds { get; }

    public string SkipByVideo { get; }

    public string God { get; }

    public string Upgrade(FloorInfo floor) => Floor(floor).Upgrade;

    public string Prestige(FloorInfo floor) => Floor(floor).Prestige;

    private (string Upgrade, string Prestige) Floor(FloorInfo floor)
    {
        if (_floors.TryGetValue(floor.RefFloor.FloorID, out var paths))
            return paths;
        var panel = Root + "/" + string.Format(CultureInfo.InvariantCulture, AutoplayPaths.FLOOR_PANEL, floor.GetFloorID(), floor.FactoryType);
        // No slash is added here, unlike for the signs, so any separator has to be part of the two
        // suffixes. Both paths are stored together, so asking for one also prepares the other.
        paths = (panel + AutoplayPaths.FLOOR_UPGRADE, panel + AutoplayPaths.FLOOR_PRESTIGE);
        _floors.Add(floor.RefFloor.FloorID, paths);
        return paths;
    }
}
