/*
 * Names the states of a shop item, numbered from 0.
 */
namespace Mudworks;

public enum ShopItemState
{
    InUse = 0,
    CanUse = 1,
    Lock = 2,
}
