/*
 * Names the stages of a goal; the numbers are saved, so they must not change.
 */
namespace Mudworks;

public enum AchievementState
{
    Doing = 1,
    Skip = 2,
    Complete = 3,
}
