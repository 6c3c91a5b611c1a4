/*
 * Pairs a parameter name with a test and a threshold; the animator evaluates it against its own
 * parameters, so the condition itself holds no play state.
 */
namespace Mudworks.Engine;

/// <summary>The parameter test that enters a state.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, AnimatorConditionMode.If);

    public static AnimatorCondition IsFalse(string parameter) => new(parameter, AnimatorConditionMode.IfNot);

    public static AnimatorCondition Trigger(string parameter) => new(parameter, AnimatorConditionMode.Trigger);

    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Less, threshold);

    /// <summary>
    /// The value is stored as a float and cast back to int when tested, so whole numbers are all
    /// exact only up to 16,777,216 either side of zero.
    /// </summary>
    public static AnimatorCondition EqualTo(string parameter, int value) => new(parameter, AnimatorConditionMode.Equal, value);

    public bool IsTrigger => Mode == AnimatorConditionMode.Trigger;
}
