/*
 * Tells whether a product is on a conveyor; ProductInfo.Update skips None.
 */
namespace Mudworks;

public enum ItemState
{
    None = 0,
    InUse = 1,
}
