/*
 * Checks small animation helpers inside a running headless game, which supplies the clock and the
 * pool they depend on. Each test builds bare scene objects or plays a pooled effect, steps a
 * chosen stretch of time and compares the state with values worked out from the start. The steps
 * add up within a test, so changing one shifts the moment of all later checks.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Scene.Life;

/// <summary>The animator state tool, the slowly clearing effect, the landing wobble and the one-purpose components.</summary>
public sealed class EffectsTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Setting_a_state_bool_clears_the_one_set_before_on_the_same_animator_only()
    {
        var run = new SceneObject("A").AddComponent<Animator>();
        var other = new SceneObject("B").AddComponent<Animator>();
        var proxy = AnimCtrlProxy.Instance;

        proxy.PlayAnim_Bool(run, "Run", true);
        proxy.PlayAnim_Bool(other, "Run", true);
        // Run is cleared because it was the last bool set on this animator; the other animator
        // keeps its own. Setting Work a second time must not clear Work itself.
        proxy.PlayAnim_Bool(run, "Work", true);
        proxy.PlayAnim_Bool(run, "Work", true);

        Assert.Equal((false, true, true), (run.GetBool("Run"), run.GetBool("Work"), other.GetBool("Run")));
        proxy.PlayAnim_Float(run, "Speed", 2f);
        // The overload taking arrays sets its bools together and clears nothing, so Work is still
        // true beside Run and Die.
        proxy.PlayAnim_Bool(run, ["Run", "Die"], [true, true]);
        Assert.Equal((2f, true, true, true), (run.GetFloat("Speed"), run.GetBool("Run"), run.GetBool("Die"), run.GetBool("Work")));
    }

    [Fact]
    public void A_slowly_clearing_effect_fades_its_emission_then_returns_to_the_pool_with_it_restored()
    {
        // The last three arguments add up to the effect's life: 0.5 s at full emission, 0.5 s of
        // fading and 5 s of lingering. The checks fall at 0.75 s in mid-fade, 1.1 s at zero, 5.9 s
        // still active and 6.1 s returned.
        var fx = PlayFxProxy.Instance.PlayFx_SlowClear("mud spot", new Vector3(1f, 2f, 3f), new Vector3(-90f, 0f, 0f), 0.5f, 0.5f, 5f)!;
        var ps = fx.GetComponent<ParticleSystem>()!;
        Assert.Equal(new Vector3(1f, 2f, 3f), fx.Transform.Position);
        _game.RunSeconds(0.75f);
        Assert.InRange(ps.RateMultiplier, 0.01f, 0.99f);
        _game.RunSeconds(0.35f);
        Assert.Equal(0f, ps.RateMultiplier);
        _game.RunSeconds(4.8f);
        Assert.True(fx.ActiveSelf);
        _game.RunSeconds(0.2f);
        Assert.False(fx.ActiveSelf);
        // The emission must be restored on return, because the next line gets the very same object
        // from the pool and would otherwise play it with none.
        Assert.Equal(1f, ps.RateMultiplier);
        Assert.Same(fx, PlayFxProxy.Instance.PlayFx("mud spot", Vector3.Zero, Vector3.Zero, 1f));
    }

    [Fact]
    public void The_landing_wobble_squashes_and_stretches_by_a_twentieth_and_ends_at_the_start_size()
    {
        var piece = new SceneObject("Piece").Transform;
        // Unequal axes show that the wobble scales each from its own start: x goes 2 to 1.9 to 2.1
        // while y goes 4 to 4.2 to 3.8, and z is left alone.
        piece.LocalScale = new Vector3(2f, 4f, 1f);
        LandingWobble.Play(piece);
        _game.RunSeconds(0.1f);
        Assert.Equal(new Vector3(1.9f, 4.2f, 1f), piece.LocalScale);
        _game.RunSeconds(0.1f);
        Assert.Equal(new Vector3(2.1f, 3.8f, 1f), piece.LocalScale);
        _game.RunSeconds(0.12f);
        Assert.Equal(new Vector3(2f, 4f, 1f), piece.LocalScale);
    }

    [Fact]
    public void The_one_purpose_components_float_turn_flicker_and_slide_in()
    {
        var floater = new SceneObject("Float");
        floater.Transform.Position = new Vector3(0f, 2f, 0f);
        floater.AddComponent<FloatProxy>().FloatMul = 0.5f;
        var spinner = new SceneObject("Spin").AddComponent<RotateProxy>();
        spinner.speed = new Vector3(0f, 90f, 0f);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var text = UiNode.Stretch(canvas, "Text");
        var label = text.AddComponent<Label>();
        text.AddComponent<FlickerProxy>();
        var slide = UiNode.Centered(canvas, "Slide", new Vector2(100f, 50f), new Vector2(40f, 0f));
        // Switched off before the component is added, so the slide does not begin until the object
        // is activated below.
        slide.SetActive(false);
        slide.AddComponent<CompleteTextAnim>();
        _game.Frame();
        // The reference time for all the formulas below, taken after one frame so that the
        // components are already running.
        var start = Time.TimeSinceStart;

        slide.SetActive(true);
        var rect = slide.GetComponent<RectTransform>()!;
        Assert.Equal(-600f, rect.AnchoredPosition.X);
        var furthest = float.MinValue;
        for (var i = 0; i < 30; i++)
        {
            _game.Frame();
            furthest = MathF.Max(furthest, rect.AnchoredPosition.X);
        }
        // The slide overshoots its resting place of 40 by 70 before settling, so the furthest
        // point is tracked over each frame.
        Assert.Equal(110f, furthest, 0);
        _game.RunSeconds(1f);
        Assert.Equal(40f, rect.AnchoredPosition.X, 3);
        // The float is a sine around the starting height of 2, scaled by FloatMul. One decimal of
        // precision absorbs the small offset between the component's clock and this one.
        Assert.Equal(2f + MathF.Sin(Time.TimeSinceStart - start) * 0.5f, floater.Transform.Position.Y, 1);
        Assert.Equal(MathF.Abs(MathF.Sin(1.5f * (Time.TimeSinceStart - start))), label.Color.W, 1);
        var turned = 90f * (Time.TimeSinceStart - start);
        Assert.InRange(spinner.Transform.LocalEulerAngles.Y, turned - 2f, turned + 2f);
    }
}
