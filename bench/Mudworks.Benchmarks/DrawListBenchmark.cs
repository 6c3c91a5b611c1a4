/*
 * Setup builds one synthetic factory scene in the process-wide Runtime, and Frame then moves the
 * objects in _moving and rebuilds a single reused DrawList from that Runtime. The Runtime is reset
 * before the first object is made, so the scene holds nothing left from elsewhere. Frame never
 * ticks the engine: it advances its own _time, so the measurement covers transform writes and the
 * list build, not component updates. Setup also calls Frame itself, because the pass and draw call
 * counts it prints exist only after a build.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>
/// The draw list of a factory-sized scene: six floors of 200 statically batched props, 300 moving objects (workers of
/// four parts with blob shadows, and coins on an overlay camera's layer). Targets: under 250 draw calls (printed at
/// set-up) and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    private const int Floors = 6;
    private const int PropsPerFloor = 200;
    private const int WorkersPerFloor = 10;
    private const int CoinsPerFloor = 10;
    private const int CoinLayer = 8;
    private const float FloorHeight = 4f;

    private static readonly Mesh[] PropMeshes = [Meshes.Box, Meshes.RoundedBox, Meshes.Cylinder, Meshes.Sphere, Meshes.Cone];
    private static readonly Vector4[] PropColors =
        [new(0.8f, 0.5f, 0.3f, 1f), new(0.4f, 0.6f, 0.3f, 1f), new(0.6f, 0.6f, 0.7f, 1f), new(0.9f, 0.8f, 0.5f, 1f)];

    /// <summary>
    /// Holds only the roots that Frame moves, 6 * (10 + 10) = 120 transforms. A worker's three
    /// parts follow through their parent, which is how the printed moving count reaches 6 * (40 +
    /// 10) = 300.
    /// </summary>
    private readonly List<Transform> _moving = new();
    private readonly DrawList _list = new();
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new CapturingLogSink();
        Runtime.Reset(random: new SeededRandom(1));
        Runtime.Current.Screen.Width = 540;
        Runtime.Current.Screen.Height = 960;

        var main = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // The floors stand at y = 0 down to -20, so y = -12 puts the camera near the middle of the
        // stack.
        main.Transform.Position = new Vector3(0f, -FloorHeight * Floors / 2f, -32f);
        // The two masks are complements, bit 8 off here and only bit 8 on for the coin camera, so
        // no layer is drawn by both.
        main.AddComponent<Camera>().CullingMask = ~(1 << CoinLayer);
        var coins = new SceneObject("Coin Camera");
        coins.Transform.SetParent(main.Transform, false);
        var coinCamera = coins.AddComponent<Camera>();
        coinCamera.Depth = 1f;
        coinCamera.CullingMask = 1 << CoinLayer;
        // The coin camera draws over the main camera's picture, so it must not clear the colour
        // first.
        coinCamera.ClearColor = false;
        new SceneObject("Sun").AddComponent<DirectionalLight>();

        // Starts at 3 for the two cameras and the sun.
        var objects = 3;
        var moving = 0;
        for (var f = 0; f < Floors; f++)
        {
            var floor = new SceneObject("Floor_" + f);
            floor.Transform.Position = new Vector3(0f, -f * FloorHeight, 0f);
            floor.AddComponent<StaticBatch>();
            objects++;
            for (var i = 0; i < PropsPerFloor; i++)
            {
                // Twenty columns, five rows deep, in two layers; the integer divisions do the
                // wrapping. Prop 137 gets x = 17 - 9.5 = 7.5, y = 0.5 + 1 = 1.5 and z = 6 % 5 = 1,
                // with mesh 137 % 5 = 2 and colour 137 % 4 = 1.
                var prop = Part(floor.Transform, "Prop_" + i, PropMeshes[i % PropMeshes.Length], PropColors[i % PropColors.Length],
                    new Vector3(i % 20 - 9.5f, 0.5f + i / 100, i / 20 % 5));
                // Only props are marked static. Workers and coins hang under the same batched
                // floor but move every frame, so they stay unmarked.
                prop.IsStatic = true;
                objects++;
            }
            for (var w = 0; w < WorkersPerFloor; w++)
            {
                var worker = new SceneObject("Worker_" + w);
                worker.Transform.SetParent(floor.Transform, false);
                // A world height, equal to the floor's own y: floor 2 gives -8.
                worker.AddComponent<BlobShadow>().GroundHeight = -f * FloorHeight;
                Part(worker.Transform, "Body", Meshes.Capsule, PropColors[0], new Vector3(0f, 0.6f, 0f));
                Part(worker.Transform, "Head", Meshes.Sphere, PropColors[0], new Vector3(0f, 1.2f, 0f));
                Part(worker.Transform, "Bag", Meshes.Box, PropColors[3], new Vector3(0f, 0.8f, -0.3f));
                _moving.Add(worker.Transform);
                objects += 4;
                moving += 4;
            }
            for (var c = 0; c < CoinsPerFloor; c++)
            {
                var coin = Part(floor.Transform, "Coin_" + c, Meshes.Cylinder, new Vector4(1f, 0.8f, 0.2f, 1f), new Vector3(c - 5f, 2f, -1f));
                coin.SceneObject.Layer = CoinLayer;
                _moving.Add(coin.Transform);
                objects++;
                moving++;
            }
        }

        Frame();
        Frame();
        Console.WriteLine($"// DrawList: {objects} objects, {moving} moving, " +
                          $"{_list.PassCount} passes, {_list.DrawCallCount} draw calls");
    }

    /// <summary>
    /// Parents first and places afterwards, so position and scale are relative to the parent.
    /// </summary>
    private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Vector4 color, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(0.4f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        return renderer;
    }

    /// <summary>Workers walk and coins spin, then the frame's draw list is built.</summary>
    [Benchmark]
    public int Frame()
    {
        _time += 1f / 60f;
        for (var i = 0; i < _moving.Count; i++)
        {
            var t = _moving[i];
            var p = t.LocalPosition;
            // The index shifts the phase so that objects don't move in step. Only x changes,
            // between -9 and 9; y and z are kept, so each object stays at its own height.
            t.LocalPosition = new Vector3(MathF.Sin(_time + i) * 9f, p.Y, p.Z);
            t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _time * 2f + i);
        }
        _list.Build(Runtime.Current);
        // Returning the count gives the benchmark a result to consume, so the work can't be
        // optimised away.
        return _list.DrawCallCount;
    }
}
