using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// The living scene's effects in group "Particle": the "mud spot" splash, the "Stone" chips of an ore blow, the
/// "Ore" sparkles of a crystal blow and the "death countdown" over a worker; and the thrown "mud ball".
/// </summary>
internal static class LifeEffects
{
    /// <summary>A splash of mud raining down; made to be played at 0.4 scale, its emission faded out by the player.</summary>
    public static SceneObject MudSpot()
    {
        var fx = SceneObject.CreateTemplate("mud spot");
        var ps = fx.AddComponent<ParticleSystem>();
        ps.Loop = true;
        ps.Duration = 1f;
        ps.RateOverTime = 36f;
        ps.Bursts.Add(new ParticleBurst(0f, 10));
        ps.StartLifetime = new FloatRange(0.5f, 0.8f);
        ps.StartSpeed = new FloatRange(2.5f, 5f);
        ps.StartSize = new FloatRange(0.45f, 0.8f);
        ps.StartColor = ScenePalette.ClayDark;
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = 0.4f;
        ps.ConeAngle = 35f;
        ps.GravityModifier = 1.6f;
        ps.SimulationSpace = SimulationSpace.World;
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.4f);
        ps.MaxParticles = 60;
        return fx;
    }

    /// <summary>Grey chips flung up from the seam, falling back.</summary>
    public static SceneObject Stone() => Burst("Stone", ScenePalette.StoneDark, 12, new FloatRange(2.5f, 4f), new FloatRange(0.1f, 0.2f), 1.4f);

    /// <summary>Violet and white sparkles that float up and shrink away.</summary>
    public static SceneObject Ore()
    {
        var fx = Burst("Ore", ScenePalette.CrystalLight, 14, new FloatRange(1.2f, 2.4f), new FloatRange(0.12f, 0.22f), 0.05f);
        var glint = Node(fx, "Glint");
        var ps = glint.AddComponent<ParticleSystem>();
        Setup(ps, ScenePalette.White, 6, new FloatRange(0.6f, 1.4f), new FloatRange(0.08f, 0.14f), 0f);
        return fx;
    }

    private static SceneObject Burst(string name, Vector4 color, int count, FloatRange speed, FloatRange size, float gravity)
    {
        var fx = SceneObject.CreateTemplate(name);
        Setup(fx.AddComponent<ParticleSystem>(), color, count, speed, size, gravity);
        return fx;
    }

    private static void Setup(ParticleSystem ps, Vector4 color, int count, FloatRange speed, FloatRange size, float gravity)
    {
        ps.Loop = false;
        ps.Duration = 0.2f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.StartLifetime = new FloatRange(0.45f, 0.8f);
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartColor = color;
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.12f;
        ps.GravityModifier = gravity;
        ps.SimulationSpace = SimulationSpace.World;
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        ps.MaxParticles = count + 4;
    }

    /// <summary>The "3s" over a worker on its last trip, facing the camera.</summary>
    public static SceneObject DeathCountdown()
    {
        var popup = SceneObject.CreateTemplate("death countdown");
        popup.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        popup.Transform.LocalEulerAngles = new Vector3(FactoryLayout.CameraPitch, 0f, 0f);
        popup.Transform.LocalScale = new Vector3(1f / SceneUi.UnitsPerWorld);
        popup.GetComponent<RectTransform>()!.SizeDelta = new Vector2(140f, 70f);
        var text = UiNode.Stretch(popup, "Text (KVX)");
        var label = SceneUi.Text(text, "2s", 46f, ScenePalette.Rgb(0xFF5A3C), 6f);
        label.WordWrap = false;
        return popup;
    }

    /// <summary>The ball the god throws: a lump of dark clay trailing drops of mud, so its flight reads from afar.</summary>
    public static SceneObject MudBall()
    {
        var ball = SceneObject.CreateTemplate("mud ball");
        Part(ball, "Ball", LifeMeshes.Body, ScenePalette.ClayDark, Vector3.Zero, new Vector3(0.8f));
        Part(ball, "Shine", LifeMeshes.Dot, ScenePalette.Clay, new Vector3(-0.16f, 0.2f, -0.2f), new Vector3(0.26f, 0.18f, 0.2f));
        var trail = Node(ball, "Trail").AddComponent<ParticleSystem>();
        trail.RateOverTime = 30f;
        trail.StartLifetime = new FloatRange(0.3f, 0.5f);
        trail.StartSpeed = new FloatRange(0.1f, 0.4f);
        trail.StartSize = new FloatRange(0.15f, 0.3f);
        trail.StartColor = ScenePalette.Clay;
        trail.Shape = ParticleShape.Sphere;
        trail.ShapeRadius = 0.25f;
        trail.GravityModifier = 0.5f;
        trail.SimulationSpace = SimulationSpace.World;
        trail.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        trail.MaxParticles = 24;
        return ball;
    }

    /// <summary>The mud a dead worker leaves; its blend shape flattens the heap into a puddle.</summary>
    public static SceneObject MudPile()
    {
        var pile = SceneObject.CreateTemplate("MudPile");
        var lump = Node(pile, "Mud");
        lump.Transform.LocalScale = new Vector3(0.6f, 0.45f, 0.6f);
        var renderer = lump.AddComponent<BlendShapeRenderer>();
        renderer.Mesh = LifeMeshes.Mound;
        renderer.BlendTarget = LifeMeshes.Puddle;
        renderer.Material.Color = ScenePalette.ClayDark;
        return pile;
    }
}
