/*
 * Builds the looping and one-shot motions of the god, its mud ball, the chicken, the fish and the
 * tree out of the pose functions in ClipPoses. Each property hands out one controller, built on
 * first read and then shared by its callers. A clip is a set of curves that compute a node's local
 * transform from the clip time u and overwrite it, so rest offsets are written into the formulas.
 * Wave is zero at u = 0 and u = 1, which lets the looping clips join without a jump.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.ClipPoses;

namespace Mudworks;

/// <summary>
/// The controllers of the god ("MakeMud" kneading, "Idle"), its mud ball, the chickens ("Idle" pecking, "Walk",
/// "Birth"), the fish and a chopped tree's shake. Each pose at time 0 is the model's rest pose.
/// </summary>
internal static class LifeClips
{
    /// <summary>
    /// Lazy runs the builder once even when first reads race, and it caches an exception: a failed
    /// build throws again on later reads.
    /// </summary>
    private static readonly Lazy<AnimatorController> GodController = new(BuildGod);
    private static readonly Lazy<AnimatorController> MudBallController = new(BuildMudBall);
    private static readonly Lazy<AnimatorController> ChickenController = new(BuildChicken);
    private static readonly Lazy<AnimatorController> FishController = new(BuildFish);
    private static readonly Lazy<AnimatorController> TreeController = new(BuildTree);

    public static AnimatorController God => GodController.Value;

    public static AnimatorController MudBall => MudBallController.Value;

    public static AnimatorController Chicken => ChickenController.Value;

    public static AnimatorController FishSwim => FishController.Value;

    public static AnimatorController TreeShake => TreeController.Value;

    // The god faces the camera (−Z): its arms rest forward at 50° and press further forward to knead.
    private static AnimatorController BuildGod()
    {
        var idle = new AnimationClip("Idle", 2.4f,
        [
            Body("Body", u => new BodyPose(0f, 0f, 1f + 0.02f * Wave(u))),
            Turn("Body/Head", u => new Vector3(0f, 0f, 4f * Wave(u))),
            Turn("Body/ArmL", u => new Vector3(50f + 4f * Wave(u), 0f, 20f)),
            Turn("Body/ArmR", u => new Vector3(50f - 4f * Wave(u), 0f, -20f)),
        ]);
        // The two Max calls split one sine between the arms: at u = 0.25 the left is at 74° and
        // the right at 50°, at u = 0.75 the reverse. Abs peaks at both moments, so body and head
        // dip with each push. Squish has the same 0.8 length and beat; change them together.
        var knead = new AnimationClip("MakeMud", 0.8f,
        [
            Body("Body", u => new BodyPose(0f, -5f * MathF.Abs(Wave(u)), 1f - 0.04f * MathF.Abs(Wave(u)))),
            Turn("Body/Head", u => new Vector3(-8f * MathF.Abs(Wave(u)), 0f, 0f)),
            Turn("Body/ArmL", u => new Vector3(50f + 24f * MathF.Max(0f, Wave(u)), 0f, 20f)),
            Turn("Body/ArmR", u => new Vector3(50f + 24f * MathF.Max(0f, -Wave(u)), 0f, -20f)),
        ]);
        return new AnimatorController("god",
            new AnimatorState("Idle", idle, AnimatorCondition.IsTrue("Idle")),
            new AnimatorState("MakeMud", knead, AnimatorCondition.IsTrue("MakeMud")));
    }

    // The held ball squishes under the kneading hands; its own node's scale belongs to the grow tween.
    private static AnimatorController BuildMudBall()
    {
        var squish = new AnimationClip("Squish", 0.8f,
        [
            new ClipCurve("Ball", (t, u) =>
            {
                // At u = 0.25 and 0.75 s is 0.1, giving width 0.825 and height 0.675 around the
                // resting 0.75.
                var s = 0.1f * MathF.Abs(Wave(u));
                t.LocalScale = new Vector3(0.75f * (1f + s), 0.75f * (1f - s), 0.75f * (1f + s));
            }),
        ]);
        return new AnimatorController("mud ball", new AnimatorState("Squish", squish));
    }

    private static AnimatorController BuildChicken()
    {
        var peck = new AnimationClip("Peck", 1.6f,
        [
            new ClipCurve("Head", (t, u) =>
            {
                // The two humps do not overlap, so dip stays within 0..1: still until u = 0.5,
                // then pecks peaking at 0.6 and 0.8, with the head down at 0.27.
                var dip = Bump(u, 0.5f, 0.7f) + Bump(u, 0.72f, 0.88f);
                t.LocalPosition = new Vector3(0f, 0.42f - 0.15f * dip, 0.16f + 0.1f * dip);
                t.LocalEulerAngles = new Vector3(45f * dip, 0f, 0f);
            }),
            Turn("Tail", u => new Vector3(-30f - 6f * Wave(u), 0f, 0f)),
            ChickenBody(_ => 0f, u => 8f * Bump(u, 0.5f, 0.88f), _ => 0f),
        ]);
        var walk = new AnimationClip("Walk", 0.5f,
        [
            new ClipCurve("Head", (t, u) =>
            {
                t.LocalPosition = new Vector3(0f, 0.42f + 0.02f * MathF.Abs(Wave(u)), 0.16f + 0.05f * Wave(u, 2f));
                // Peck tilts this same node, so the walk sets the tilt itself rather than relying
                // on what a peck left.
                t.LocalEulerAngles = Vector3.Zero;
            }),
            Turn("Tail", u => new Vector3(-30f, 0f, 10f * Wave(u))),
            ChickenBody(u => 0.03f * MathF.Abs(Wave(u)), _ => 4f, u => 9f * Wave(u)),
        ]);
        // One hump over the whole clip returns tail and body to rest at u = 1, where this
        // non-looping state ends.
        var lay = new AnimationClip("Lay", 0.6f,
        [
            Turn("Tail", u => new Vector3(-30f - 35f * Bump(u, 0f, 1f), 0f, 0f)),
            ChickenBody(u => -0.05f * Bump(u, 0f, 1f), u => -15f * Bump(u, 0f, 1f), _ => 0f),
        ]);
        return new AnimatorController("chicken",
            new AnimatorState("Idle", peck, AnimatorCondition.IsTrue("Idle")),
            new AnimatorState("Walk", walk, AnimatorCondition.IsTrue("Walk")),
            new AnimatorState("Birth", lay, AnimatorCondition.Trigger("Birth"), Loop: false));
    }

    // The chicken's body part rests at (0, 0.2, 0); it bobs, tips and waddles about that.
    private static ClipCurve ChickenBody(Func<float, float> lift, Func<float, float> pitch, Func<float, float> roll) =>
        new("Body", (t, u) =>
        {
            // The assignment replaces the position, so the 0.2 rest height is added to the lift
            // here.
            t.LocalPosition = new Vector3(0f, 0.2f + lift(u), 0f);
            t.LocalEulerAngles = new Vector3(pitch(u), 0f, roll(u));
        });

    private static AnimatorController BuildFish()
    {
        var rest = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        // Concatenate applies rest first, then the wag about Y; swapped, the tail would only twist
        // about its own length. The body yaws the opposite way.
        var swim = new AnimationClip("Swim", 0.5f,
        [
            new ClipCurve("Tail", (t, u) => t.LocalRotation = Quaternion.Concatenate(rest, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f * Wave(u)))),
            Turn("Body", u => new Vector3(0f, -6f * Wave(u), 0f)),
        ]);
        return new AnimatorController("fish", new AnimatorState("Swim", swim));
    }

    private static AnimatorController BuildTree()
    {
        // The X tilt runs at twice the Z rate, so the sway traces a figure of eight instead of a
        // line.
        var shake = new AnimationClip("Shake", 0.3f, [Turn("", u => new Vector3(1.5f * Wave(u, 2f), 0f, 3.5f * Wave(u)))]);
        return new AnimatorController("tree", new AnimatorState("Shake", shake));
    }
}
