using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The rating prompt's five stars as an invitation rather than a score: empty outlines that light up one after the
/// other, hold a moment, go out, and wait empty, over and over while the prompt is open.
/// </summary>
public sealed class RateStars : Behaviour
{
    public const float STEP = 0.22f;
    public const float POP = 0.18f;
    public const float HOLD_UNTIL = 1.5f;
    public const float FADE = 0.3f;

    /// <summary>The loop, with a second of empty outlines at its end: mostly a question, only briefly a full score.</summary>
    public const float PERIOD = 2.8f;

    private readonly List<Transform> lit = new(5);
    private float clock;

    protected override void OnEnable()
    {
        clock = 0f;
        if (lit.Count == 0)
        {
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                if (Transform.GetChild(i).Find("Lit") is { } star)
                    lit.Add(star);
            }
        }
        Pose();
    }

    protected override void Update()
    {
        // Unscaled: the prompt may open while the game's clock is slowed or stopped.
        clock = (clock + Time.UnscaledDeltaTime) % PERIOD;
        Pose();
    }

    /// <summary>The lit star's scale at <paramref name="time"/> into the loop for the star at <paramref name="index"/>.</summary>
    public static float LitScale(int index, float time)
    {
        if (time >= HOLD_UNTIL)
            return MathF.Max(0f, 1f - (time - HOLD_UNTIL) / FADE);
        var u = (time - index * STEP) / POP;
        if (u <= 0f)
            return 0f;
        // A small overshoot as each star pops in.
        return u >= 1f ? 1f : u + MathF.Sin(u * MathF.PI) * 0.25f;
    }

    private void Pose()
    {
        for (var i = 0; i < lit.Count; i++)
        {
            var s = LitScale(i, clock);
            var scale = new Vector3(s, s, 1f);
            if (lit[i].LocalScale != scale)
                lit[i].LocalScale = scale;
        }
    }
}
