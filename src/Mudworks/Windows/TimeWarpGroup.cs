/*
 * Narrows the shared shop group to time-warp items and gives it TimeWarpView as the wrapper for
 * them.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The shop's time warps.</summary>
public sealed class TimeWarpGroup : ShopGroupView
{
    public TimeWarpGroup(SceneObject itemGO) : base(itemGO) { }

    protected override ItemType Kind => ItemType.TimeWarp;

    protected override GroupItemView Wrap(SceneObject item) => new TimeWarpView(item);
}
