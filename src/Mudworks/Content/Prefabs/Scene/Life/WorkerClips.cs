using Mudworks.Engine;
using static Mudworks.ClipPoses;

namespace Mudworks;

/// <summary>
/// The worker controllers "cut down", "pick fruit", "fishing" and "pick up eggs": bools "Run", "Work", "Die",
/// triggers "BirthShow" (and "GetFish"), all clips posing the figure's "Body", head, arms and legs. The blow of
/// "cut down" sends "ShowFX". Everything scales with the animator's speed.
/// </summary>
internal static class WorkerClips
{
    public static readonly string[] ControllerNames = ["cut down", "pick fruit", "fishing", "pick up eggs"];

    private const string BodyPath = "Body";
    private const string HeadPath = "Body/Head";
    private const string ArmL = "Body/ArmL";
    private const string ArmR = "Body/ArmR";
    private const string LegL = "LegL";
    private const string LegR = "LegR";
    private const float ArmSpread = 8f;

    public static AnimatorController Build(string name)
    {
        var work = name switch
        {
            "cut down" => Chop(),
            "pick fruit" => Pick(),
            "fishing" => Fish(),
            _ => Gather(),
        };
        var states = new List<AnimatorState>
        {
            new("Idle", Idle()),
            new("BirthShow", Birth(), AnimatorCondition.Trigger("BirthShow"), Loop: false),
            new("Die", Die(), AnimatorCondition.IsTrue("Die"), Loop: false),
            new("Run", Run(), AnimatorCondition.IsTrue("Run")),
            new("Work", work, AnimatorCondition.IsTrue("Work")),
        };
        if (name == "fishing")
            states.Add(new AnimatorState("GetFish", Catch(), AnimatorCondition.Trigger("GetFish"), Loop: false));
        return new AnimatorController(name, states.ToArray());
    }

    private static AnimationClip Clip(string name, float duration, Func<float, BodyPose> body, Func<float, float> head,
        Func<float, float> armL, Func<float, float> armR, Func<float, float> legL, Func<float, float> legR, AnimationEvent[]? events = null) =>
        new(name, duration,
        [
            Body(BodyPath, body),
            Swing(HeadPath, head),
            Swing(ArmL, armL, -ArmSpread),
            Swing(ArmR, armR, ArmSpread),
            Swing(LegL, legL),
            Swing(LegR, legR),
        ], events);

    private static AnimationClip Idle() => Clip("Idle", 2f,
        u => new BodyPose(0f, 0f, 1f + 0.025f * Wave(u)),
        u => 3f * Wave(u),
        u => 4f * Wave(u), u => -4f * Wave(u),
        _ => 0f, _ => 0f);

    // Legs and arms swing opposite, the body bobs twice a stride and leans into the run.
    private static AnimationClip Run() => Clip("Run", 0.5f,
        u => new BodyPose(0.06f * MathF.Abs(Wave(u)), 10f, 1f - 0.05f * MathF.Abs(Wave(u))),
        _ => -6f,
        u => -40f * Wave(u), u => 40f * Wave(u),
        u => 42f * Wave(u), u => -42f * Wave(u));

    // Both hands raise the tool up behind the head, bring it over and down in front; the blow lands at 0.55.
    private static AnimationClip Chop() => Clip("Chop", 1f,
        u => new BodyPose(0f, Lerp(-8f, 20f, Ramp(u, 0.42f, 0.56f)) * (1f - Ramp(u, 0.62f, 1f)), 1f - 0.1f * Bump(u, 0.5f, 0.7f)),
        u => 10f * Bump(u, 0.45f, 0.8f),
        u => ChopArm(u) * 0.85f, ChopArm,
        _ => -12f, _ => 14f,
        [new AnimationEvent(0.55f, CallBack.SHOW_FX)]);

    private static float ChopArm(float u)
    {
        if (u < 0.42f)
            return Lerp(20f, 160f, Ramp(u, 0f, 0.42f));
        if (u < 0.55f)
            return Lerp(160f, 290f, Ramp(u, 0.42f, 0.55f));
        return Lerp(290f, 380f, Ramp(u, 0.62f, 1f));
    }

    // On tiptoe, hands reaching up into the crown in turns, the head looking up.
    private static AnimationClip Pick() => Clip("Pick", 1.4f,
        u => new BodyPose(0.04f + 0.03f * Wave(u, 2f), -6f, 1.04f),
        _ => -25f,
        u => 195f + 28f * Wave(u), u => 195f - 28f * Wave(u),
        _ => 0f, _ => 0f);

    // The rod held out over the water, its tip bobbing.
    private static AnimationClip Fish() => Clip("Fish", 2.4f,
        u => new BodyPose(0f, 4f, 1f + 0.02f * Wave(u)),
        u => 8f + 3f * Wave(u),
        u => -95f + 4f * Wave(u, 2f), u => -100f + 6f * Wave(u, 2f),
        _ => -8f, _ => 8f);

    // A yank: the rod flies up, the body leans back with a little hop, then back to the cast.
    private static AnimationClip Catch() => Clip("Catch", 0.7f,
        u => new BodyPose(0.08f * Bump(u, 0.1f, 0.6f), Lerp(4f, -14f, Bump(u, 0f, 1f))),
        u => -20f * Bump(u, 0f, 1f),
        u => Lerp(-95f, -170f, Bump(u, 0f, 0.9f)), u => Lerp(-100f, -180f, Bump(u, 0f, 0.9f)),
        _ => -8f, _ => 8f);

    // A bow down to the ground and up again, hands reaching for the egg: one pick per clip.
    private static AnimationClip Gather() => Clip("Gather", 1.5f,
        u => new BodyPose(0f, 55f * Bump(u, 0.1f, 0.9f), 1f - 0.08f * Bump(u, 0.1f, 0.9f)),
        u => 12f * Bump(u, 0.1f, 0.9f),
        u => -45f * Bump(u, 0.15f, 0.9f), u => -45f * Bump(u, 0.1f, 0.85f),
        u => -14f * Bump(u, 0.1f, 0.9f), u => -14f * Bump(u, 0.1f, 0.9f));

    // Out of a flat splash of mud the figure rises, overshoots, throws its arms up and settles.
    private static AnimationClip Birth() => Clip("Birth", 1f,
        u => new BodyPose(0f, 0f, u < 0.55f ? Lerp(0.12f, 1.18f, Ramp(u, 0f, 0.55f)) : Lerp(1.18f, 1f, Ramp(u, 0.55f, 1f))),
        u => -10f * Bump(u, 0.4f, 1f),
        u => 150f * Bump(u, 0.35f, 1f), u => 150f * Bump(u, 0.35f, 1f),
        _ => 0f, _ => 0f);

    // It slumps forward onto the ground and sags, arms flopping; the last pose holds while it sinks.
    private static AnimationClip Die() => Clip("Die", 1.2f,
        u => new BodyPose(0f, 85f * Ramp(u, 0.1f, 0.7f) * Ramp(u, 0.1f, 0.7f), Lerp(1f, 0.55f, Ramp(u, 0.3f, 1f))),
        u => -20f * Ramp(u, 0.2f, 0.8f),
        u => Lerp(0f, 150f, Ramp(u, 0.2f, 0.8f)), u => Lerp(0f, 140f, Ramp(u, 0.25f, 0.85f)),
        u => -25f * Ramp(u, 0f, 0.6f), u => -15f * Ramp(u, 0f, 0.6f));
}
