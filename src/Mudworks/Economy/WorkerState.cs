/*
 * Steps of a worker's life, advanced by timers or view-reported arrivals.
 */
namespace Mudworks;

public enum WorkerState
{
    None = 0,
    Birth = 1,
    BirthShow = 2,
    ToWork = 3,
    Working = 4,
    WorkBack = 5,
    Die = 6,
}
