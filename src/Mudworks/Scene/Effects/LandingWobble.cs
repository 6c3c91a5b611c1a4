using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The landing wobble of a piece that has just grown to size: X dips and Y swells by a twentieth of the size, then
/// the other way, then back, in three steps of 0.1 s.
/// </summary>
public static class LandingWobble
{
    public const float STEP_TIME = 0.1f;

    public static void Play(Transform piece)
    {
        var size = piece.LocalScale;
        var a = size / 20f;
        // Each step starts where the one before ended, on the frame it ended.
        piece.ScaleTo(new Vector3(size.X - a.X, size.Y + a.Y, size.Z), STEP_TIME).Ease(Ease.OutSine);
        piece.ScaleTo(new Vector3(size.X + a.X, size.Y - a.Y, size.Z), STEP_TIME).Ease(Ease.InSine).SetDelay(STEP_TIME);
        piece.ScaleTo(size, STEP_TIME).Ease(Ease.OutSine).SetDelay(2 * STEP_TIME);
    }
}
