/*
 * Builds a whole demonstration scene in one call, from plain code and without a scene file.
 * Objects are made once, and all later motion comes from the components attached to them and from
 * one button listener. The shape renderers are the link between the 3D part and the UI: they are
 * created first and handed to the UI, whose button recolours them by index. World objects stand on
 * the plane y = 0, and most sizes and offsets are worked out against it.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>
/// A test scene of what the engine draws and animates: lit shapes on a clay ground, a statically batched cluster,
/// a cart on a Catmull-Rom path, an animated clay figure and a UI panel whose button recolours the shapes.
/// </summary>
public static class Playground
{
    /// <summary>
    /// One row per palette and one column per shape, in the order of the table in Shapes. A row
    /// shorter than that table would throw an index error when it is applied.
    /// </summary>
    private static readonly Vector4[][] Palettes =
    [
        [Rgb(0xE85D4A), Rgb(0xF2B63D), Rgb(0x4FA3D9), Rgb(0x7BC47F), Rgb(0xB07CD8), Rgb(0xF08FB0)],
        [Rgb(0x2E86AB), Rgb(0x33A1A1), Rgb(0x6CC4A1), Rgb(0xA0D995), Rgb(0xF6E27F), Rgb(0xF29E4C)],
        [Rgb(0xF4F1DE), Rgb(0xE07A5F), Rgb(0x3D405B), Rgb(0x81B29A), Rgb(0xF2CC8F), Rgb(0xB5838D)],
    ];

    /// <summary>About how many pixels one unit spans in the middle of the view, in a window 1080 pixels tall.</summary>
    private const float PixelsPerUnit = 75f;

    /// <summary>
    /// The order matters in two places: the UI needs the renderers that Shapes returns, and the
    /// name tag needs the finished figure with its Animator.
    /// </summary>
    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 10.5f, -11.5f);
        // The target lies below the ground, so the view tilts down about 43 degrees and its centre
        // meets y = 0 near z = -0.35, some 15.3 units away.
        camera.Transform.LookAt(new Vector3(0f, -2.4f, 2.2f));
        var cam = camera.AddComponent<Camera>();
        // Taken as the vertical angle, 50 degrees spans about 14.3 units at that distance, or
        // roughly 75 pixels a unit at 1080 tall. PixelsPerUnit holds that figure, so revisit it
        // when the camera moves or its angle changes.
        cam.FieldOfView = 50f;
        cam.BackgroundColor = Rgb(0xF3DDB8);

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(52f, 35f, 0f);
        sun.AddComponent<DirectionalLight>();

        // A slab 0.6 thick centred at -0.3 puts its top face at y = 0. The size is in the mesh and
        // the scale stays one, so the rounded edges are not stretched.
        Shape(null, "Ground", Meshes.CreateRoundedBox(new Vector3(14f, 0.6f, 12f), 0.3f, 3), new Vector3(0f, -0.3f, 1f), Vector3.One, Rgb(0x9CC57A), shadow: false);
        var shapes = Shapes();
        Cluster();
        Cart();
        Tag(ClayFigure.Build(new Vector3(-2.3f, 0f, -2.2f)));
        Fountain(new Vector3(2.3f, 0f, -2.4f));
        Ui(shapes);
    }

    // A world-space canvas riding above the figure, naming its animator state.
    private static void Tag(SceneObject figure)
    {
        var tag = new SceneObject("Tag");
        tag.Transform.SetParent(figure.Transform, false);
        var canvas = tag.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // Placed after the switch: a screen-space canvas owns its transform.
        tag.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        // One canvas unit becomes a hundredth of a world unit, so the 160 by 56 tag measures 1.6
        // by 0.56.
        tag.Transform.LocalScale = new Vector3(0.01f);
        // Relies on the canvas having brought a RectTransform with it, so the canvas must be added
        // first.
        tag.GetComponent<RectTransform>()!.SizeDelta = new Vector2(160f, 56f);
        var back = tag.AddComponent<Image>();
        back.Sprite = PlaygroundIcons.Row(80, 28);
        back.Color = new Vector4(1f, 0.97f, 0.9f, 0.9f);
        var text = UiNode.Create(tag, "Text", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Only the opening text; FaceCamera replaces it as soon as the animator reports a state
        // with another name.
        TextOn(text, "Run", 36f, Rgb(0x6B3E1E), TextAlignment.MiddleCenter);
        tag.AddComponent<FaceCamera>().Source = figure.GetComponent<Animator>();
    }

    private static void Fountain(Vector3 position)
    {
        var basin = Shape(null, "Fountain", Meshes.Cylinder, position + new Vector3(0f, 0.15f, 0f), new Vector3(1.1f, 0.3f, 1.1f), Rgb(0xB9A58E), shadow: true);
        // Position and scale are in the basin's scaled space: 0.52 × 0.3 puts the water about
        // 0.156 above the basin's centre, just over its rim, and 0.85 × 1.1 makes it 0.935 wide.
        Shape(basin, "Water", Meshes.Cylinder, new Vector3(0f, 0.52f, 0f), new Vector3(0.85f, 0.05f, 0.85f), Rgb(0x6EC6F0), shadow: false);
        // A root object rather than a child of the basin, so the basin's uneven scale does not
        // reach the spray.
        var spout = new SceneObject("Spout");
        spout.Transform.Position = position + new Vector3(0f, 0.35f, 0f);
        // A quarter turn back about X carries local +Z to straight up.
        spout.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var spray = spout.AddComponent<ParticleSystem>();
        spray.SimulationSpace = SimulationSpace.World;
        spray.RateOverTime = 45f;
        spray.StartLifetime = new FloatRange(1.1f, 1.5f);
        spray.StartSpeed = new FloatRange(3.2f, 4f);
        spray.StartSize = new FloatRange(0.14f, 0.26f);
        spray.StartColor = new Vector4(0.85f, 0.95f, 1f, 0.9f);
        spray.GravityModifier = 0.6f;
        spray.ConeAngle = 12f;
        spray.ShapeRadius = 0.08f;
        spray.AlphaOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        // At 45 particles a second living at most 1.5 seconds, about 68 exist at once, so this cap
        // is not reached. Raising the rate or the lifetime uses up that room.
        spray.MaxParticles = 200;
    }

    private static MeshRenderer[] Shapes()
    {
        (string Name, Mesh Mesh, Vector3 Scale)[] kinds =
        [
            ("Sphere", Meshes.Sphere, new Vector3(1.1f)),
            ("Capsule", Meshes.Capsule, new Vector3(0.7f, 0.55f, 0.7f)),
            ("Cylinder", Meshes.Cylinder, new Vector3(0.9f, 1f, 0.9f)),
            ("Cone", Meshes.Cone, new Vector3(1f, 1.2f, 1f)),
            ("Torus", Meshes.Torus, new Vector3(1.3f)),
            ("RoundedBox", RoundedBox(new Vector3(1f)), new Vector3(1f)),
        ];
        // Index i is the shape's place in the table above and also its palette column, so the
        // array must keep the table's order.
        var renderers = new MeshRenderer[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            // The first three stand in the back row at x = -2.1, 0 and 2.1, the others in the
            // front row shifted by 0.9, at -1.2, 0.9 and 3.
            var x = (i % 3 - 1) * 2.1f + (i < 3 ? 0f : 0.9f);
            // The holder carries the position and the spinner, while the child carries the scale
            // and any tilt, so neither overwrites the other.
            var holder = new SceneObject(kinds[i].Name);
            holder.Transform.Position = new Vector3(x, 0.75f, i < 3 ? 2.6f : 0.4f);
            var spinner = holder.AddComponent<Spinner>();
            spinner.Phase = i;
            var shape = Shape(holder, "Mesh", kinds[i].Mesh, Vector3.Zero, kinds[i].Scale, Palettes[0][i], shadow: true);
            // Matched by name, so renaming the table entry would drop the tilt without an error.
            if (kinds[i].Name == "Torus")
                shape.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
            renderers[i] = shape.GetComponent<MeshRenderer>()!;
        }
        return renderers;
    }

    // Crates and trees behind the shapes, merged into one mesh.
    private static void Cluster()
    {
        var cluster = new SceneObject("Cluster");
        cluster.Transform.Position = new Vector3(0f, 0f, 5f);
        cluster.AddComponent<StaticBatch>();
        for (var i = 0; i < 9; i++)
        {
            // Nine trees centred on x = 0, from -5.8 to 5.8, with every second one set 0.9 further
            // back.
            var x = (i - 4) * 1.45f;
            var z = (i % 2) * 0.9f;
            var trunk = Shape(cluster, "Trunk" + i, Meshes.Cylinder, new Vector3(x, 0.4f, z), new Vector3(0.25f, 0.8f, 0.25f), Rgb(0x8A5A3B), shadow: false);
            trunk.GetComponent<MeshRenderer>()!.IsStatic = true;
            // Shape and size both depend on i % 3 and must change together, so trees 0, 3 and 6
            // get the cone with the cone's scale. The colour alternates separately by i % 2.
            var crown = Shape(cluster, "Crown" + i, i % 3 == 0 ? Meshes.Cone : Meshes.Sphere, new Vector3(x, 1.25f, z),
                i % 3 == 0 ? new Vector3(1f, 1.4f, 1f) : new Vector3(1.1f), i % 2 == 0 ? Rgb(0x4E9A5B) : Rgb(0x62B06A), shadow: false);
            crown.GetComponent<MeshRenderer>()!.IsStatic = true;
            // A centre height of half the 0.5 edge rests the crate on the ground.
            var crate = Shape(cluster, "Crate" + i, RoundedBox(new Vector3(0.5f)), new Vector3(x + 0.7f, 0.25f, z - 0.8f), new Vector3(0.5f), Rgb(0xC98E55), shadow: false);
            crate.GetComponent<MeshRenderer>()!.IsStatic = true;
            // The tree meshes cast no shadow of their own; this separate object at the trunk's
            // foot supplies a soft one.
            var shadow = new SceneObject("Shadow" + i);
            shadow.Transform.SetParent(cluster.Transform, false);
            shadow.Transform.LocalPosition = new Vector3(x, 0f, z);
            shadow.AddComponent<BlobShadow>().Radius = 0.75f;
        }
        // Far hills close the view above the ground's back edge.
        for (var i = 0; i < 4; i++)
        {
            // The centres lie below the ground plane, so only the upper part of each hill shows.
            // Odd hills stand 1.5 further back and are 1.2 taller.
            var hill = Shape(cluster, "Hill" + i, Meshes.Sphere, new Vector3((i - 1.5f) * 6.5f, -0.6f, 9f + i % 2 * 1.5f),
                new Vector3(9f, 3f + i % 2 * 1.2f, 5f), i % 2 == 0 ? Rgb(0xB5D39A) : Rgb(0xA3C98C), shadow: false);
            hill.GetComponent<MeshRenderer>()!.IsStatic = true;
        }
    }

    private static void Cart()
    {
        var cart = new SceneObject("Cart");
        // Equals the last waypoint below, so the first lap starts where every later one does and
        // the loop closes. Move both together.
        cart.Transform.Position = new Vector3(-3.3f, 0f, 0.2f);
        // Serves twice: as the scale of the box, and to choose its mesh detail. The shortest side,
        // 0.5, gives 0.15 × 0.5 × 75, or about 5.6 pixels of rounding.
        var body = new Vector3(0.9f, 0.5f, 1.3f);
        Shape(cart, "Box", RoundedBox(body), new Vector3(0f, 0.45f, 0f), body, Rgb(0xD9534F), shadow: true);
        for (var i = 0; i < 4; i++)
        {
            // Wheels 0 and 1 are on the left and 2 and 3 on the right; even ones sit at negative
            // z, odd ones at positive z.
            var wheel = Shape(cart, "Wheel" + i, Meshes.Cylinder, new Vector3(i < 2 ? -0.48f : 0.48f, 0.2f, i % 2 == 0 ? -0.4f : 0.4f),
                new Vector3(0.38f, 0.12f, 0.38f), Rgb(0x3D3A4B), shadow: false);
            // Lays the cylinder's long axis along X as an axle, so the 0.12 in its scale becomes
            // the wheel's width.
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        var loop = cart.AddComponent<PathLoop>();
        loop.Waypoints = [new(-1.8f, 0f, -1f), new(1.6f, 0f, -1.1f), new(3.2f, 0f, 0.6f), new(3.1f, 0f, 3.6f), new(0f, 0f, 4f), new(-3.2f, 0f, 3.4f), new(-3.3f, 0f, 0.2f)];
    }

    // The unit rounded box with as many corner segments as its rounding needs at this scale on a full-HD screen.
    private static Mesh RoundedBox(Vector3 scale) =>
        Meshes.RoundedBoxFor(0.15f * MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)) * PixelsPerUnit);

    /// <summary>
    /// Without a parent the local position is the world position. With one, both position and scale
    /// are multiplied by the parent's scale, as the fountain's water shows.
    /// </summary>
    private static SceneObject Shape(SceneObject? parent, string name, Mesh mesh, Vector3 localPosition, Vector3 scale, Vector4 color, bool shadow)
    {
        var obj = new SceneObject(name);
        if (parent != null)
            obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        renderer.CastShadows = shadow;
        return obj;
    }

    private static void Ui(MeshRenderer[] shapes)
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();

        // These are the portrait values of PanelPlacement, which writes the layout again on every
        // update. A change made only here would not last, so edit both.
        var panel = UiNode.Create(canvasObject, "Panel", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(-60f, 600f), new Vector2(0f, 40f));
        panel.AddComponent<Image>().Sprite = PlaygroundIcons.Panel(510, 300);
        panel.AddComponent<PanelPlacement>();

        var title = UiNode.Create(panel, "Title", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(-80f, 90f), new Vector2(0f, -30f));
        var titleLabel = TextOn(title, "Mudworks Playground", 64f, Rgb(0xFFF6E0), TextAlignment.MiddleLeft);
        titleLabel.OutlineColor = Rgb(0x6B3E1E);
        titleLabel.OutlineWidth = 4f;

        var coin = UiNode.Create(panel, "Coin", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(120f, 120f), new Vector2(40f, -140f));
        coin.AddComponent<Image>().Sprite = Resources.Load<Sprite>("Atlas/" + BuiltinIcons.Atlas + "/coin");
        // Stretched over the 120-unit coin plus 36, the ring is 156 across, and its sprite is
        // requested at half that, 78.
        var ring = UiNode.Create(coin, "Timer", new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(36f, 36f), Vector2.Zero);
        var ringImage = ring.AddComponent<Image>();
        ringImage.Sprite = PlaygroundIcons.Ring(78);
        ringImage.FillMethod = ImageFillMethod.Radial;
        ringImage.FillOrigin = 2;
        // Reads the Image on its own object, so it must be attached to the ring and not to the
        // coin.
        ring.AddComponent<FillPulse>();

        var diamond = UiNode.Create(panel, "Diamond", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(110f, 110f), new Vector2(48f, -290f));
        diamond.AddComponent<Image>().Sprite = Resources.Load<Sprite>("Atlas/" + BuiltinIcons.Atlas + "/diamond");

        var bar = UiNode.Create(panel, "Bar", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(400f, 44f), new Vector2(190f, -178f));
        bar.AddComponent<Image>().Color = new Vector4(0.45f, 0.30f, 0.18f, 0.35f);
        var barFill = UiNode.Create(bar, "Fill", Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(-8f, -8f), Vector2.Zero);
        var fill = barFill.AddComponent<Image>();
        fill.Color = Rgb(0x7BC47F);
        fill.FillMethod = ImageFillMethod.Horizontal;
        // The same driver as the coin's ring, but over 6 seconds instead of the default 4, so the
        // two drift apart.
        barFill.AddComponent<FillPulse>().Seconds = 6f;

        var button = UiNode.Create(panel, "Button", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(400f, 120f), new Vector2(190f, -260f));
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Sprite = PlaygroundIcons.Button(200, 60);
        var buttonComponent = button.AddComponent<Button>();
        buttonComponent.TargetGraphic = buttonImage;
        var buttonText = UiNode.Create(button, "Text", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(0f, 5f));
        var buttonLabel = TextOn(buttonText, "Recolour", 52f, Vector4.One, TextAlignment.MiddleCenter);
        buttonLabel.OutlineColor = Rgb(0x7A3A08);
        buttonLabel.OutlineWidth = 3.5f;

        var status = UiNode.Create(panel, "Status", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(560f, 70f), new Vector2(40f, 40f));
        // Written out by hand, so it must agree with the starting palette and the number of rows
        // in Palettes; later texts are computed from both.
        var statusLabel = TextOn(status, "Palette 1 of 3", 40f, Rgb(0x6B3E1E), TextAlignment.MiddleLeft);

        // Captured by the listener, so the choice survives from one press to the next. It starts
        // at 0 because Shapes paints with row 0.
        var palette = 0;
        buttonComponent.OnClick.AddListener(() =>
        {
            // Wraps round: with three rows the index goes 0, 1, 2, 0, and the label shows it plus
            // one.
            palette = (palette + 1) % Palettes.Length;
            for (var i = 0; i < shapes.Length; i++)
                shapes[i].Material.Color = Palettes[palette][i];
            statusLabel.Text = "Palette " + (palette + 1) + " of " + Palettes.Length;
        });

        ScrollList(panel);
    }

    private static void ScrollList(SceneObject panel)
    {
        // Stretches with the panel's height less 150, so it is 450 tall in a panel of 600.
        var view = UiNode.Create(panel, "List", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(380f, -150f), new Vector2(-36f, -35f));
        view.AddComponent<Image>().Color = new Vector4(0.45f, 0.30f, 0.18f, 0.18f);
        view.AddComponent<RectMask>();
        // Twelve rows at a pitch of 84 plus a 12 margin make 1020, which leaves 570 to scroll in a
        // 450 view. The row count is repeated in the loop below, so change both.
        var content = UiNode.Create(view, "Content", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 12 * 84f + 12f), Vector2.Zero);
        var rowSprite = PlaygroundIcons.Row(170, 36);
        for (var i = 0; i < 12; i++)
        {
            // Row i starts 12 + 84 × i below the top. The last one starts at 936 and ends at 1008,
            // leaving the same 12 margin beneath it.
            var row = UiNode.Create(content, "Row" + i, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(-20f, 72f), new Vector2(0f, -12f - i * 84f));
            var image = row.AddComponent<Image>();
            image.Sprite = rowSprite;
            image.Color = i % 2 == 0 ? Vector4.One : new Vector4(1f, 0.92f, 0.8f, 1f);
            var text = UiNode.Create(row, "Text", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-30f, 0f), Vector2.Zero);
            // Row index 2 reads "Floor 3" with ×75.
            TextOn(text, "Floor " + (i + 1) + "   ×" + (i + 1) * 25, 36f, Rgb(0x5A3418), TextAlignment.MiddleLeft);
        }
        var scroll = view.AddComponent<ScrollView>();
        // The view is its own viewport, the same rectangle that carries the mask.
        scroll.Viewport = view.GetComponent<RectTransform>();
        scroll.Content = content.GetComponent<RectTransform>();
        // Looks for the ScrollView on its own object, so it belongs on the view and not on the
        // content.
        view.AddComponent<AutoScroll>();
    }

    /// <summary>
    /// Makes every label bold and returns it, so callers can add an outline or keep it to change
    /// its text later.
    /// </summary>
    private static Label TextOn(SceneObject obj, string text, float size, Vector4 color, TextAlignment alignment)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// Splits 0xRRGGBB into bytes and scales each to 0–1 with full opacity: 0xF2B63D gives 242, 182
    /// and 61, or about 0.95, 0.71 and 0.24. Bits above the lowest 24 are ignored, so alpha cannot
    /// be passed in.
    /// </summary>
    private static Vector4 Rgb(int hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, 1f);
}
