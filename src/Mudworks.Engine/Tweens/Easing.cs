/*
 * Turns linear progress into eased progress with one stateless formula per Ease value, after
 * pinning both ends.
 */
namespace Mudworks.Engine;

/// <summary>Easing functions: progress 0..1 in, eased progress out (0 at 0, 1 at 1).</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        // Without the clamps, InQuad would turn -0.5 into 0.25 and 1.5 into 2.25.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // The InOut halves meet at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;
}
