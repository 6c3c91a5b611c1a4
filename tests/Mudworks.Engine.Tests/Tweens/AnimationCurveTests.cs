/*
 * Checks curve evaluation at the keys, beyond them and between them, where the tangents decide the
 * shape.
 */
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Tweens;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0.25f)]
    public void PassesThroughItsKeysAndHoldsFlatOutside(float time, float expected)
    {
        // Keys are given out of time order, so the curve has to order them itself.
        var curve = new AnimationCurve(new Keyframe(1f, 0.25f), new Keyframe(0f, 0f), new Keyframe(0.5f, 1f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void FlatKeysMakeASmoothStep_TangentsBendTheSpan()
    {
        var flat = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 4);
        // Flat tangents give 3t² − 2t³, which at 0.25 is 0.1875 − 0.03125 = 0.15625.
        Assert.Equal(0.15625f, flat.Evaluate(0.25f), 4);

        var straight = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Assert.Equal(0.25f, straight.Evaluate(0.25f), 4);
    }
}
