/*
 * Loads the templates for factories, floors, trade models, workers, effects and portals, and
 * checks that they hold the nodes, child counts and components listed here. Many of the names to
 * load are built from table rows or enum names, so a headless game is first run through its
 * start-up to fill the tables. Template and Child turn a missing object into a test failure that
 * names the path, and HasPaths does the same for a list of paths. The tests build on these helpers
 * and then check counts and components on the nodes they return.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Scene;

/// <summary>Every scene template the tables can ask for exists and carries the child paths the game reads.</summary>
public sealed class SceneTemplateTests : IDisposable
{
    /// <summary>
    /// Lower bound for the tree or work position nodes a trade model must offer; more are accepted,
    /// fewer fail.
    /// </summary>
    private const int MaxWorkers = 5;

    /// <summary>
    /// Paths are relative to the factory's root and spelled exactly as the nodes are named, spaces
    /// included. The numbered Floors children are not listed, as the factory test generates them.
    /// </summary>
    private static readonly string[] FactoryPaths =
    [
        "FactoryUI/Lock", "FactoryUI/Lock/btnUpgrade", "FactoryUI/Lock/btnUpgrade/Text", "FactoryUI/TimeLock",
        "FactoryUI/TimeLock/BuildingPermit", "FactoryUI/TimeLock/BuildingPermit/btnUpgrade", "FactoryUI/TimeLock/BuildingPermit/btnUpgrade/Text",
        "FactoryUI/TimeLock/BuildingPermitPending", "FactoryUI/TimeLock/BuildingPermitPending/TextTime",
        "FactoryUI/TimeLock/BuildingPermitPending/btnDiamond", "FactoryUI/TimeLock/BuildingPermitPending/btnDiamond/Text",
        "FactoryUI/TimeLock/BuildingPermitPending/btnSkip", "collectUI/Canvas/txtEarn", "collectUI/Canvas/txtCurCoin",
        "God", "God/god", "God/mud ball", "God/arrow", "God/mud spot", "God/HealLoop", "God/progress bar",
        "God/progress bar/progress bar", "God/progress bar/progress bar/BG/bar",
        "gold", "PutGoldRoot", "GodCameraPos", "CameraPos", "Floors", "FactoryUIPosRoot",
    ];

    private static readonly string[] FloorPaths =
    [
        "Products", "PileMudRoot", "road", "road/productLineUI", "road/productLineUI/btnUpgrade", "road/productLineUI/btnUpgrade/Text",
        "road/productLineUI/btnUpgrade/FX_getCoin2/getcash", "road/productLineUI/fillBg", "road/productLineUI/fillBg/fill",
        "road/productLineUI/level", "road/productLineUI/level/IconMedal", "road/productLineUI/TextEfficiency",
        "road/productLineUI/stars", "road/productLineUI/btnReset",
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own started
    /// game and Dispose ends it. Start returns in the main state, after the tables have loaded.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A null result becomes a failure that carries the path, so callers can use the template
    /// without a null check of their own.
    /// </summary>
    private static SceneObject Template(string path) =>
        Resources.Load<SceneObject>(path) ?? throw new Xunit.Sdk.XunitException("no template at " + path);

    /// <summary>
    /// Stops at the first missing path, so a template that lacks several nodes reports them one run
    /// at a time.
    /// </summary>
    private static void HasPaths(SceneObject template, IEnumerable<string> paths)
    {
        foreach (var path in paths)
            Assert.True(template.Transform.Find(path) != null, template.Name + " lacks " + path);
    }

    private static Transform Child(SceneObject template, string path) =>
        template.Transform.Find(path) ?? throw new Xunit.Sdk.XunitException(template.Name + " lacks " + path);

    [Fact]
    public void Every_factory_of_the_map_table_and_the_fallback_has_its_children()
    {
        // The fallback name is added by hand because it must load even if no map row mentions it.
        // Distinct keeps a name shared by several rows, or a row that names the fallback itself,
        // from being checked twice.
        var names = RefMap.cacheMap.Values.Select(m => m.MapName).Append("Factory_1_1").Distinct();
        foreach (var name in names)
        {
            var factory = Template("Prefab/Factory/" + name);
            HasPaths(factory, FactoryPaths);
            // Yields Floors/Floor1 to Floors/Floor6. The camera and panel position roots below
            // must have exactly six children, the same number as these floors.
            HasPaths(factory, Enumerable.Range(1, 6).Select(k => "Floors/Floor" + k));
            Assert.Equal(6, Child(factory, "CameraPos").ChildCount);
            Assert.Equal(6, Child(factory, "FactoryUIPosRoot").ChildCount);
            Assert.True(Child(factory, "gold").ChildCount >= 1);
            Assert.NotNull(Child(factory, "God").SceneObject.GetComponent<Collider>());
            Assert.NotNull(Child(factory, "God/god").SceneObject.GetComponent<Animator>());
            Assert.NotNull(Child(factory, "God/HealLoop").SceneObject.GetComponent<ParticleSystem>());
            Assert.NotNull(Child(factory, "God/progress bar/progress bar/BG/bar").SceneObject.GetComponent<Image>());
        }
    }

    [Fact]
    public void The_floor_has_its_panel_five_level_markers_and_five_stars()
    {
        var floor = Template("Prefab/Floor/Floor_Place");
        HasPaths(floor, FloorPaths);
        var road = Child(floor, "road");
        // Looks among the direct children of road, so the panel's own level node, one step deeper,
        // is not picked up. The comparison below is on the whole sequence: a sixth marker, a
        // missing one or a different order fails.
        var markers = road.Children.Where(c => c.SceneObject.Name.Contains("level", StringComparison.Ordinal)).Select(c => c.SceneObject.Name);
        Assert.Equal(["level1", "level2", "level3", "level4", "level5"], markers);
        var stars = Child(floor, "road/productLineUI/stars");
        Assert.True(stars.ChildCount >= 5);
        // Covers all the stars, also those beyond the fifth. The image is expected on a star's
        // first child, not on the star itself.
        Assert.All(stars.Children, s => Assert.NotNull(s.GetChild(0).SceneObject.GetComponent<Image>()));
    }

    [Fact]
    public void Every_trade_model_the_floors_use_has_its_resource_point_children()
    {
        foreach (var floor in RefFloor.cacheMap.Values)
        {
            // A row with factory type Place and product 1 asks for Prefab/Modles/Place_1. The
            // folder name has to stay spelled as it is here to match the template.
            var model = Template($"Prefab/Modles/{floor.FactoryType}_{floor.ProductID}");
            HasPaths(model, ["FactoryUIPos", "WorkerPos", "root"]);
            var root = Child(model, "root");
            // The expected layout repeats every six floors: floor 8 is checked as case 2, while
            // floors 5 and 6 leave remainders 5 and 0 and both reach the default.
            switch (floor.FloorID % 6)
            {
                case 1:
                    // The count comes first because Assert.All passes on an empty collection, so a
                    // root without trees would otherwise get through.
                    Assert.True(root.ChildCount >= MaxWorkers);
                    // If Find returns null, the comparison null > 0 is false, so a missing node
                    // fails with the tree's name instead of a null reference error.
                    Assert.All(root.Children, tree => Assert.True(tree.Find("Tree")?.ChildCount > 0, tree.SceneObject.Name + " has no trunk"));
                    break;
                case 2:
                    Assert.True(root.ChildCount >= MaxWorkers);
                    Assert.All(root.Children, tree => Assert.True(tree.Find("Tree_3_WF_Low/apple")?.ChildCount > 0, tree.SceneObject.Name + " has no apples"));
                    break;
                case 3:
                    Assert.NotNull(Child(model, "Plane").SceneObject.GetComponent<MeshRenderer>());
                    Assert.True(root.ChildCount >= 1);
                    Assert.True(Child(model, "WorkPosRoot").ChildCount >= MaxWorkers);
                    break;
                case 4:
                    HasPaths(model, ["EggRoot", "Plane"]);
                    Assert.NotNull(Child(model, "Plane").SceneObject.GetComponent<MeshRenderer>());
                    Assert.All(root.Children, chicken =>
                    {
                        Assert.NotNull(chicken.SceneObject.GetComponent<Animator>());
                        Assert.NotNull(chicken.Find("ass"));
                    });
                    Assert.True(Child(model, "WorkPosRoot").ChildCount >= MaxWorkers);
                    break;
                default:
                    Assert.True(Child(model, "WorkPosRoot").ChildCount >= MaxWorkers);
                    break;
            }
        }
    }

    [Fact]
    public void Workers_coins_effects_portals_and_the_environment_exist()
    {
        // Names come from the enum, so a new worker style needs a template called Worker_ plus its
        // name. In the same way a new product type needs a node under Body/Hold in each worker,
        // with at least three children.
        foreach (var style in Enum.GetNames<WorkerStyleType>())
        {
            var worker = Template("Prefab/Worker/Worker_" + style);
            HasPaths(worker, ["Body/r", "Body/ArmR/Tools/axe", "Body/ArmR/Tools/rod", "Body/ArmR/Tools/hammer"]);
            Assert.NotNull(worker.GetComponentInChildren<Animator>());
            foreach (var product in Enum.GetNames<ProductType>())
                Assert.True(Child(worker, "Body/Hold/" + product).ChildCount >= 3);
        }
        Assert.NotNull(Template("Prefab/gold").GetComponentInChildren<MeshRenderer>());
        var popup = Template("Prefab/Particle/coinCount");
        Assert.NotNull(popup.GetComponent<Animator>());
        Assert.NotNull(Child(popup, "Text (KVX)").SceneObject.GetComponent<Label>());
        Assert.NotNull(Template("Prefab/Particle/FX_getCoin2").GetComponent<ParticleSystem>());
        // The returned template is not used: the exception Template throws for a missing one is
        // the check.
        foreach (var world in RefWorld.cacheMap.Keys)
            Template("Prefab/Portal/Portal_" + world);
        Assert.NotNull(Template("Prefab/Env").GetComponentInChildren<DirectionalLight>());
    }
}
