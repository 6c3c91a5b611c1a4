/*
 * Tells the two currencies apart by fixed numbers; an unset value reads as Cash.
 */
namespace Mudworks;

public enum CurrencyType
{
    Cash = 0,
    Diamond = 1,
}
