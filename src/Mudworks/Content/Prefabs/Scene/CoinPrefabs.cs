using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>A coin of a pile ("gold"), the earn pop-up ("coinCount") and the collection sparkle ("FX_getCoin2").</summary>
internal static class CoinPrefabs
{
    /// <summary>Seconds of the pop-up's rise.</summary>
    public const float EarnRiseTime = 2f;

    public static SceneObject Coin()
    {
        var coin = SceneObject.CreateTemplate("gold");
        // A little thinner than the pile's step, so each coin of a stack shows its own rim.
        Part(coin, "Face", CoinMesh.Mesh, Vector4.One, Vector3.Zero, new Vector3(0.62f, 0.085f, 0.62f));
        return coin;
    }

    public static SceneObject EarnPopup()
    {
        var popup = SceneObject.CreateTemplate("coinCount");
        popup.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        popup.Transform.LocalEulerAngles = new Vector3(FactoryLayout.CameraPitch, 0f, 0f);
        popup.Transform.LocalScale = new Vector3(1f / SceneUi.UnitsPerWorld);
        popup.GetComponent<RectTransform>()!.SizeDelta = new Vector2(260f, 120f);
        var text = UiNode.Stretch(popup, "Text (KVX)");
        // A little smaller than a panel's figures, so pop-ups landing together still read as separate numbers.
        var label = SceneUi.Text(text, "+0", 38f, ScenePalette.Gold, 5f);
        text.AddComponent<CanvasGroup>();
        label.WordWrap = false;
        var animator = popup.AddComponent<Animator>();
        animator.Controller = PopController();
        return popup;
    }

    // Pops up with a bounce, then rises slowly; over its second second it fades out, quickly at first, so the
    // next pop-up at the same pad is not read into it.
    private static AnimatorController PopController()
    {
        var pop = new AnimationClip("Pop", EarnRiseTime,
        [
            new ClipCurve("Text (KVX)", static (t, u) =>
            {
                var grow = MathF.Min(1f, u * 10f);
                var bounce = 1f + MathF.Sin(grow * MathF.PI) * 0.35f;
                t.LocalScale = new Vector3(grow * bounce);
                t.LocalPosition = new Vector3(0f, u * 90f, 0f);
                var fade = MathF.Max(0f, u * 2f - 1f);
                t.SceneObject.GetComponent<CanvasGroup>()!.Alpha = (1f - fade) * (1f - fade);
            }),
        ]);
        return new AnimatorController("coinCount", new AnimatorState("Pop", pop, Loop: false));
    }

    public static SceneObject CollectSparkle()
    {
        var fx = SceneObject.CreateTemplate("FX_getCoin2");
        var ps = Particles(fx, new Vector4(1f, 0.9f, 0.4f, 1f), new FloatRange(0.35f, 0.6f), new FloatRange(1.5f, 3f), new FloatRange(0.12f, 0.22f),
            ParticleShape.Sphere, 0.15f, 20);
        ps.Loop = false;
        ps.Duration = 0.3f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 10));
        ps.GravityModifier = 0.4f;
        ps.SimulationSpace = SimulationSpace.World;
        ps.AlphaOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        return fx;
    }
}
