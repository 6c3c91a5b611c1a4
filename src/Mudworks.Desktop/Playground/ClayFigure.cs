/*
 * Builds a small figure out of primitive meshes and gives it two looping poses driven by code.
 * Joints are unscaled pivot objects and the visible meshes hang below them, so turning a pivot
 * swings its mesh and no joint passes on a squashed scale. The clips find the joints by path from
 * the root, which also carries the Animator, so the names given while building and the paths in
 * the clips must stay equal.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>A little clay worker whose animator switches between "Run" and "Work" on the bool "Work".</summary>
public static class ClayFigure
{
    private static readonly Vector4 Clay = new(0.80f, 0.55f, 0.38f, 1f);
    private static readonly Vector4 Dark = new(0.55f, 0.35f, 0.24f, 1f);

    public static SceneObject Build(Vector3 position)
    {
        var root = new SceneObject("ClayFigure");
        root.Transform.Position = position;
        // The nose lies on local +Z, so 160 degrees of yaw turns the face almost towards -Z.
        root.Transform.EulerAngles = new Vector3(0f, 160f, 0f);
        var body = Pivot(root, "Body", new Vector3(0f, 0.75f, 0f));
        Part(body, "Torso", Meshes.Capsule, Vector3.Zero, new Vector3(0.5f, 0.32f, 0.42f), Clay);
        Part(body, "Head", Meshes.Sphere, new Vector3(0f, 0.55f, 0f), new Vector3(0.48f), Clay);
        Part(body, "Nose", Meshes.Sphere, new Vector3(0f, 0.55f, 0.24f), new Vector3(0.12f), Dark);
        // The hand sits 0.2 below its pivot, so a turn of the pivot swings it like an arm from the
        // shoulder.
        foreach (var (name, x) in new[] { ("ArmL", -0.3f), ("ArmR", 0.3f) })
        {
            var pivot = Pivot(body, name, new Vector3(x, 0.15f, 0f));
            Part(pivot, "Hand", Meshes.Capsule, new Vector3(0f, -0.2f, 0f), new Vector3(0.14f, 0.16f, 0.14f), Dark);
        }
        // Legs hang from the root, not the body, so the body's bob and lean leave the feet alone.
        foreach (var (name, x) in new[] { ("LegL", -0.13f), ("LegR", 0.13f) })
        {
            var pivot = Pivot(root, name, new Vector3(x, 0.42f, 0f));
            Part(pivot, "Foot", Meshes.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.17f, 0.19f, 0.17f), Dark);
        }
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Radius = 0.45f;
        // The root's origin counts as ground level, read once here.
        shadow.GroundHeight = position.Y;
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        root.AddComponent<WorkToggle>();
        return root;
    }

    private static SceneObject Pivot(SceneObject parent, string name, Vector3 localPosition)
    {
        var pivot = new SceneObject(name);
        pivot.Transform.SetParent(parent.Transform, false);
        pivot.Transform.LocalPosition = localPosition;
        return pivot;
    }

    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 localPosition, Vector3 scale, Vector4 color)
    {
        var part = Pivot(parent, name, localPosition);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        return part;
    }

    private static AnimatorController Controller()
    {
        // Half a cycle of phase sets each leg against the other and in step with the opposite arm.
        var run = new AnimationClip("Run", 0.6f,
        [
            new ClipCurve("LegL", (t, u) => Swing(t, u, 40f, 0f)),
            new ClipCurve("LegR", (t, u) => Swing(t, u, 40f, 0.5f)),
            new ClipCurve("Body/ArmL", (t, u) => Swing(t, u, 45f, 0.5f)),
            new ClipCurve("Body/ArmR", (t, u) => Swing(t, u, 45f, 0f)),
            new ClipCurve("Body", (t, u) =>
            {
                // The absolute sine gives two bobs a cycle, from 0.75 up to 0.83; 0.75 repeats the
                // height set in Build.
                t.LocalPosition = new Vector3(0f, 0.75f + MathF.Abs(MathF.Sin(u * MathF.Tau)) * 0.08f, 0f);
                t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f);
            }),
        ]);
        // Writes the same five joints as the run clip, so no leg angle or bob is left over after a
        // switch.
        var work = new AnimationClip("Work", 0.8f,
        [
            new ClipCurve("LegL", (t, _) => t.LocalRotation = Quaternion.Identity),
            new ClipCurve("LegR", (t, _) => t.LocalRotation = Quaternion.Identity),
            new ClipCurve("Body/ArmL", (t, u) => Chop(t, u)),
            new ClipCurve("Body/ArmR", (t, u) => Chop(t, u)),
            new ClipCurve("Body", (t, u) =>
            {
                t.LocalPosition = new Vector3(0f, 0.75f, 0f);
                // Leans from 0.15 to 0.40 radians in the first half of the cycle and holds 0.15 in
                // the second.
                t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f + MathF.Max(0f, MathF.Sin(u * MathF.Tau)) * 0.25f);
            }),
        ]);
        // The two conditions are opposites, so exactly one state fits either value of the bool.
        return new AnimatorController("ClayFigure",
            new AnimatorState("Run", run, AnimatorCondition.IsFalse("Work")),
            new AnimatorState("Work", work, AnimatorCondition.IsTrue("Work")));
    }

    /// <summary>
    /// With 40 degrees and phase 0.5, u = 0.25 gives sin(0.75 turn) = -1, so -40 degrees, converted
    /// to radians.
    /// </summary>
    private static void Swing(Transform t, float u, float degrees, float phase) =>
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin((u + phase) * MathF.Tau) * degrees * MathF.PI / 180f);

    // Both arms raised forward, then struck down.
    private static void Chop(Transform t, float u) =>
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -(1.2f + MathF.Sin(u * MathF.Tau) * 0.9f));
}
