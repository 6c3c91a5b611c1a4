/*
 * MissionData saves these numbers, so changing one reinterprets existing saves.
 */
namespace Mudworks;

public enum MissionState
{
    Idle = 0,
    Doing = 1,
    Complete = 2,
}
