using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Building blocks of the procedural clips: poses of one bone as functions of the clip's time 0..1.</summary>
internal static class ClipPoses
{
    private const float Rad = MathF.PI / 180f;

    /// <summary>A full turn per clip: sin(2π u · cycles).</summary>
    public static float Wave(float u, float cycles = 1f) => MathF.Sin(u * MathF.Tau * cycles);

    /// <summary>0 at the ends, 1 in the middle of [from, to], a smooth hump; 0 outside.</summary>
    public static float Bump(float u, float from, float to)
    {
        if (u <= from || u >= to)
            return 0f;
        return MathF.Sin((u - from) / (to - from) * MathF.PI);
    }

    /// <summary>Eases 0→1 over [from, to], holding 0 before and 1 after.</summary>
    public static float Ramp(float u, float from, float to)
    {
        var x = Math.Clamp((u - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A limb pivot swung about its X axis (positive swings a hanging limb backwards), spread about Z.</summary>
    public static ClipCurve Swing(string path, Func<float, float> degrees, float spread = 0f) =>
        new(path, (t, u) => t.LocalRotation = Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees(u) * Rad),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spread * Rad)));

    /// <summary>A node turned to Euler angles in degrees.</summary>
    public static ClipCurve Turn(string path, Func<float, Vector3> euler) => new(path, (t, u) => t.LocalEulerAngles = euler(u));

    /// <summary>
    /// A body on a ground pivot: lifted, pitched forward (positive) and squashed to a height factor, keeping its
    /// volume roughly by widening as it flattens.
    /// </summary>
    public static ClipCurve Body(string path, Func<float, BodyPose> pose) =>
        new(path, (t, u) =>
        {
            var p = pose(u);
            t.LocalPosition = new Vector3(0f, p.Lift, 0f);
            t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, p.Pitch * Rad);
            var width = Math.Clamp(1f / MathF.Sqrt(MathF.Max(p.Squash, 0.01f)), 0.85f, 2.2f);
            t.LocalScale = new Vector3(width, p.Squash, width);
        });
}

/// <summary>Where a posed body stands: lift in units, pitch in degrees, height factor.</summary>
internal readonly record struct BodyPose(float Lift, float Pitch, float Squash = 1f);
