/*
 * Supplies the shared shop group with what is particular to boosts: their item type and the
 * BoostView wrapped around an item object.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The shop's boosts.</summary>
public sealed class BoostGroup : ShopGroupView
{
    public BoostGroup(SceneObject itemGO) : base(itemGO) { }

    protected override ItemType Kind => ItemType.Boost;

    protected override GroupItemView Wrap(SceneObject item) => new BoostView(item);
}
