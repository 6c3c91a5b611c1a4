/*
 * Selects which band of frequencies a filter lets through.
 */
namespace Mudworks.Engine;

public enum FilterMode
{
    LowPass = 0,
    BandPass = 1,
    HighPass = 2,
}
