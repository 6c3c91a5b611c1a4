/*
 * Loads prefabs and animator controllers through Resources inside a headless game and checks their
 * structure without running any scene time. The private helpers carry the shared work: Template
 * turns a missing path into a named test failure, Triangles adds up the meshes of a subtree, and
 * Conditions reads the parameters a controller reacts to. The game is started by a field
 * initialiser and xUnit builds a new instance for each test case, so no case sees another's game.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Scene.Life;

/// <summary>The living scene's templates: controllers with their parameters and events, working parts, and low-poly meshes.</summary>
public sealed class LifeTemplateTests : IDisposable
{
    private const int WorkerTriangleBudget = 300;
    /// <summary>
    /// Both budgets are exclusive: 59 triangles pass for a small thing, 60 fail.
    /// </summary>
    private const int SmallTriangleBudget = 60;

    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    private static SceneObject Template(string path) =>
        Resources.Load<SceneObject>(path) ?? throw new Xunit.Sdk.XunitException("no template at " + path);

    /// <summary>
    /// Walks the tree depth first. A transform that shown rejects cuts off its whole subtree, so an
    /// accepted child below a rejected parent is not counted.
    /// </summary>
    private static int Triangles(Transform root, Func<Transform, bool> shown)
    {
        var count = 0;
        if (!shown(root))
            return 0;
        if (root.SceneObject.GetComponent<MeshRenderer>() is { Mesh: { } mesh })
            count += mesh.TriangleCount;
        foreach (var child in root.Children)
            count += Triangles(child, shown);
        return count;
    }

    /// <summary>
    /// The names come back sorted and duplicates are kept, so an expected array must be in sorted
    /// order and two states waiting on one parameter would fail the comparison. States without a
    /// condition are left out.
    /// </summary>
    private static string[] Conditions(AnimatorController controller) =>
        controller.States.Where(s => s.Condition != null).Select(s => s.Condition!.Value.Parameter).Order().ToArray();

    [Theory]
    [InlineData("cut down", new[] { "BirthShow", "Die", "Run", "Work" })]
    [InlineData("pick fruit", new[] { "BirthShow", "Die", "Run", "Work" })]
    [InlineData("pick up eggs", new[] { "BirthShow", "Die", "Run", "Work" })]
    [InlineData("fishing", new[] { "BirthShow", "Die", "GetFish", "Run", "Work" })]
    public void Each_worker_controller_answers_the_worker_parameters(string name, string[] parameters)
    {
        var controller = Resources.Load<AnimatorController>("Animator/" + name)!;
        Assert.Equal(parameters, Conditions(controller));
        // The effect is fired by an event in the Work clip: exactly one for the woodcutter's
        // controller, none for the others.
        var blows = controller.Find("Work")!.Clip.Events.Count(e => e.Name == CallBack.SHOW_FX);
        Assert.Equal(name == "cut down" ? 1 : 0, blows);
    }

    [Fact]
    public void The_god_and_the_chickens_have_their_states()
    {
        var god = Template("Prefab/Factory/Factory_1_1").Transform.Find("God/god")!.SceneObject.GetComponent<Animator>()!;
        Assert.Equal(["Idle", "MakeMud"], Conditions(god.Controller!));
        var chicken = Template("Prefab/Modles/Place_4").Transform.Find("root")!.GetChild(0).SceneObject.GetComponent<Animator>()!;
        Assert.Equal(["Birth", "Idle", "Walk"], Conditions(chicken.Controller!));
    }

    [Fact]
    public void A_worker_with_its_tool_and_a_full_load_stays_under_300_triangles_and_small_things_under_60()
    {
        foreach (var style in Enum.GetNames<WorkerStyleType>())
        {
            var worker = Template("Prefab/Worker/Worker_" + style);
            var proxy = worker.GetComponent<GetObjectProxy>()!;
            Assert.NotNull(proxy.Trans1);
            Assert.NotNull(proxy.Trans3);
            Assert.NotNull(worker.GetComponent<Animator>());
            // Each trade's tool with its three products in the arms.
            (Transform? Tool, string Product)[] trades =
                [(proxy.axeTF, "Wood"), (null, "Apple"), (proxy.fishTF, "Fish"), (null, "Egg"), (proxy.hammerTF, "Mineral"), (proxy.hammerTF, "Crystal")];
            foreach (var (tool, name) in trades)
            {
                var product = proxy.Trans1!.Find(name)!;
                // The tool and the product's holder with its direct children count even while
                // inactive, which gives the heaviest look the worker can have in this trade. A
                // null tool matches nothing.
                var load = Triangles(worker.Transform, t => t.SceneObject.ActiveSelf || t == tool || t.Parent == product || t == product);
                Assert.True(load < WorkerTriangleBudget, $"{style} with {name}: {load}");
            }
            // The load rides above the head, where it shows from behind on the way to the yard.
            var head = worker.Transform.Find("Body/Head")!;
            Assert.True(proxy.Trans1!.Position.Y > head.Position.Y, $"{style}: load at {proxy.Trans1.Position.Y}, head at {head.Position.Y}");
        }
        // The product paths are built from WorkerPrefab.Products, so a name added there needs a
        // template within the budget too. Inactive parts count here, and the lower bound of 1
        // rejects a template without a mesh.
        var small = WorkerPrefab.Products.Select(p => "Prefab/Product/" + p).Append("Prefab/Egg").Append("Prefab/gold");
        Assert.All(small, path => Assert.InRange(Triangles(Template(path).Transform, _ => true), 1, SmallTriangleBudget - 1));
    }

    [Fact]
    public void The_mud_pile_settles_by_a_blend_shape_and_the_effects_are_particles()
    {
        var mud = Template("Prefab/MudPile").GetComponentInChildren<BlendShapeRenderer>()!;
        // Blending pairs the vertices of the two meshes by index, so their counts must agree.
        Assert.Equal(mud.Mesh!.VertexCount, mud.BlendTarget!.VertexCount);
        foreach (var fx in new[] { "mud spot", "Stone", "Ore" })
            Assert.NotNull(Template("Prefab/Particle/" + fx).GetComponent<ParticleSystem>());
        Assert.NotNull(Template("Prefab/Particle/death countdown").Transform.Find("Text (KVX)")!.SceneObject.GetComponent<Label>());
        Assert.NotNull(Template("Prefab/mud ball").GetComponentInChildren<MeshRenderer>());
    }
}
