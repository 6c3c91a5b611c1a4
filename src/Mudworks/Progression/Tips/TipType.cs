/*
 * Tells which kind of group a tip belongs to.
 */
namespace Mudworks;

public enum TipType
{
    Guide = 0,
    News = 1,
    Gift = 2,
}
