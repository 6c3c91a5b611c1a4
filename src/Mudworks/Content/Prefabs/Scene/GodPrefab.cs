/*
 * Builds the god as one outer node with a tap-sized collider and several independent children: the
 * figure, the mud ball, the arrow, the mud spot, the glow and the progress bar. The figure and the
 * ball carry their own animators and are siblings, so moving one does not carry the other. The
 * arrow and spot start inactive, the glow does not play on its own and the bar starts empty, so a
 * new god shows only its body and the ball until other code switches the rest on.
 */
using System.Numerics;
using Mudworks.Engine;
using static Mudworks.SceneNodes;

namespace Mudworks;

/// <summary>
/// The god on its mound: a big clay figure ("god") holding the "mud ball", the first-play "arrow", the "mud spot"
/// under its hands, the boost glow "HealLoop" and the tap "progress bar" above its head.
/// </summary>
internal static class GodPrefab
{
    public static SceneObject Build(SceneObject factory)
    {
        // The lift of 0.72 is the top of the mud pool that IslandPrefab lays on the mound (0.68
        // plus half of 0.08), so the heights below count from the pool's surface.
        var god = Node(factory, "God", FactoryLayout.God + new Vector3(0f, 0.72f, 0f));
        // One sphere stands in for the whole figure: it spans -0.1 to 2.7 in height, from the feet
        // to nearly the top of the skull.
        var collider = god.AddComponent<SphereCollider>();
        collider.Radius = 1.4f;
        collider.Center = new Vector3(0f, 1.3f, 0f);
        Figure(god);
        MudBall(god);
        Arrow(god);
        MudSpot(god);
        HealLoop(god);
        ProgressBar(god);
        return god;
    }

    private static void Figure(SceneObject god)
    {
        // The inner node "god" differs from its parent "God" only by case, so a search by name
        // must match case.
        var figure = Node(god, "god");
        figure.AddComponent<Animator>().Controller = LifeClips.God;
        Shadow(figure, 1.3f, 0.35f);
        var body = Node(figure, "Body");
        Part(body, "Belly", SceneMeshes.Ball, ScenePalette.Clay, new Vector3(0f, 1f, 0f), new Vector3(1.75f, 1.8f, 1.5f));
        Part(body, "Apron", SceneMeshes.Ball, ScenePalette.ClayLight, new Vector3(0f, 0.85f, -0.42f), new Vector3(1.1f, 1.05f, 0.7f));
        // Head and arms get pivot nodes of their own, so each can turn as a unit with its parts.
        // The face looks along -Z, the side the camera stands on; the pupils sit further out than
        // the eyeballs so they are not buried in them.
        var head = Node(body, "Head", new Vector3(0f, 2.2f, -0.05f));
        Part(head, "Skull", SceneMeshes.Ball, ScenePalette.Clay, Vector3.Zero, new Vector3(1.25f, 1.1f, 1.15f));
        Part(head, "EyeL", SceneMeshes.Pebble, ScenePalette.White, new Vector3(-0.24f, 0.1f, -0.5f), new Vector3(0.28f, 0.32f, 0.16f));
        Part(head, "EyeR", SceneMeshes.Pebble, ScenePalette.White, new Vector3(0.24f, 0.1f, -0.5f), new Vector3(0.28f, 0.32f, 0.16f));
        Part(head, "PupilL", SceneMeshes.Bead, ScenePalette.Dark, new Vector3(-0.23f, 0.08f, -0.58f), new Vector3(0.13f, 0.16f, 0.08f));
        Part(head, "PupilR", SceneMeshes.Bead, ScenePalette.Dark, new Vector3(0.23f, 0.08f, -0.58f), new Vector3(0.13f, 0.16f, 0.08f));
        Part(head, "Nose", SceneMeshes.Pebble, ScenePalette.ClayLight, new Vector3(0f, -0.12f, -0.58f), new Vector3(0.26f, 0.22f, 0.2f));
        Part(head, "Tuft", SceneMeshes.Spire, ScenePalette.Leaves, new Vector3(0f, 0.62f, 0f), new Vector3(0.45f, 0.5f, 0.45f));
        Part(head, "Leaf", SceneMeshes.Pebble, ScenePalette.LeavesLight, new Vector3(0.2f, 0.72f, 0f), new Vector3(0.4f, 0.12f, 0.22f), new Vector3(0f, 0f, 25f));
        foreach (var (name, x) in new[] { ("ArmL", -0.85f), ("ArmR", 0.85f) })
        {
            // The pivot is the shoulder and the parts hang below it. The 50 degree turn swings the
            // hands towards -Z, and the opposite 20 degree rolls bring both inwards, towards the
            // mud ball.
            var arm = Node(body, name, new Vector3(x, 1.55f, -0.1f), new Vector3(50f, 0f, x < 0 ? 20f : -20f));
            Part(arm, "Upper", SceneMeshes.Pill, ScenePalette.Clay, new Vector3(0f, -0.45f, 0f), new Vector3(0.42f, 0.42f, 0.42f));
            Part(arm, "Hand", SceneMeshes.Ball, ScenePalette.ClayLight, new Vector3(0f, -0.9f, 0f), new Vector3(0.42f));
        }
        foreach (var (name, x) in new[] { ("FootL", -0.45f), ("FootR", 0.45f) })
            Part(body, name, SceneMeshes.Ball, ScenePalette.ClayDark, new Vector3(x, 0.15f, -0.25f), new Vector3(0.55f, 0.35f, 0.75f));
    }

    private static void MudBall(SceneObject god)
    {
        var ball = Node(god, "mud ball", new Vector3(0f, 1.15f, -1.05f));
        ball.AddComponent<Animator>().Controller = LifeClips.MudBall;
        Part(ball, "Ball", SceneMeshes.Ball, ScenePalette.ClayDark, Vector3.Zero, new Vector3(0.75f));
        Part(ball, "Shine", SceneMeshes.Pebble, ScenePalette.Clay, new Vector3(-0.14f, 0.18f, -0.2f), new Vector3(0.25f, 0.18f, 0.2f));
    }

    private static void Arrow(SceneObject god)
    {
        var arrow = Node(god, "arrow", new Vector3(0f, 4.3f, 0f));
        var shaft = Part(arrow, "Shaft", SceneMeshes.Post, ScenePalette.Gold, new Vector3(0f, 0.45f, 0f), new Vector3(0.3f, 0.7f, 0.3f));
        shaft.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        // Turned upside down so the spire's tip points down at the god, with the shaft above it.
        var head = Part(arrow, "Head", SceneMeshes.Spire, ScenePalette.Gold, Vector3.Zero, new Vector3(0.75f, 0.6f, 0.75f), new Vector3(180f, 0f, 0f));
        head.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        arrow.SetActive(false);
    }

    private static void MudSpot(SceneObject god)
    {
        // Lies 0.02 above the pool so it is not lost in its surface, and almost straight below the
        // ball at z -1.05.
        var spot = Node(god, "mud spot", new Vector3(0f, 0.02f, -1.1f));
        Part(spot, "Splat", SceneMeshes.RoundDisc, ScenePalette.ClayDark, Vector3.Zero, new Vector3(1.3f, 0.04f, 1f));
        Part(spot, "Drop", SceneMeshes.Pebble, ScenePalette.ClayDark, new Vector3(0.7f, 0.03f, 0.3f), new Vector3(0.3f, 0.06f, 0.25f));
        spot.SetActive(false);
    }

    private static void HealLoop(SceneObject god)
    {
        // The quarter turn points the node's forward axis up, so the glow rises.
        var loop = Node(god, "HealLoop", new Vector3(0f, 0.3f, 0f), new Vector3(-90f, 0f, 0f));
        var ps = Particles(loop, new Vector4(1f, 0.85f, 0.3f, 0.9f), new FloatRange(0.9f, 1.4f), new FloatRange(1.2f, 2f), new FloatRange(0.15f, 0.3f),
            ParticleShape.Cone, 1.3f, 60);
        ps.PlayOnAwake = false;
        ps.RateOverTime = 18f;
        ps.ConeAngle = 10f;
        // Fades each particle from full to nothing over its life, so none vanishes abruptly.
        ps.AlphaOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    }

    // The tap bar: "progress bar" is the canvas; its child "progress bar" grows in X; "BG/bar" fills.
    private static void ProgressBar(SceneObject god)
    {
        var canvas = SceneUi.Canvas(god, "progress bar", new Vector2(260f, 40f), new Vector3(0f, 3.45f, 0f), FactoryLayout.CameraPitch);
        var grow = UiNode.Stretch(canvas, "progress bar");
        // The zero X scale hides everything under this node. Growth and fill are separate: both
        // the scale here and the fill amount below must rise above zero before any of the coloured
        // bar shows.
        grow.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var bg = UiNode.Stretch(grow, "BG");
        SceneUi.Image(bg, SceneUi.Bar, new Vector4(0.23f, 0.16f, 0.10f, 0.8f));
        // The inset of 5 leaves a dark border of the background around the fill.
        var bar = UiNode.Stretch(bg, "bar", 5f);
        var fill = SceneUi.Image(bar, SceneUi.Bar, ScenePalette.Rgb(0x49EEFD));
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
    }
}
