/*
 * Setup fills the process-wide Runtime with 200 groups of nine children, then hangs spinners,
 * animators, particle systems, tweens and routines on objects picked by index arithmetic. Frame
 * only ticks that Runtime, so everything measured was put there by Setup. The arithmetic relies on
 * the order in which objects enter the list, and the walk clip relies on the children's names, so
 * neither can change alone. Setup ends with 240 ticks, four seconds of engine time, to get past
 * start-up work before measuring.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>
/// One engine frame of a busy scene: 2,000 objects (spinners, animators and particle systems among them),
/// 500 running tweens and 50 running routines. Target: under 0.5 ms and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int Groups = 200;
    private const int ChildrenPerGroup = 9;
    private const int TweenCount = 500;
    private const int RoutineCount = 50;
    private const float FrameTime = 1f / 60f;
    // Long enough that no tween ends during a run.
    private const float Forever = 1e7f;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new CapturingLogSink();
        Runtime.Reset(random: new SeededRandom(1));
        // Flat list in creation order: group g sits at g * 10 and its child c at g * 10 + 1 + c.
        // The selections below depend on this.
        var objects = new List<SceneObject>();
        for (var g = 0; g < Groups; g++)
        {
            var group = new SceneObject("Group_" + g);
            group.Transform.Position = new Vector3(g % 20, 0, g / 20);
            objects.Add(group);
            for (var c = 0; c < ChildrenPerGroup; c++)
            {
                var child = new SceneObject("Child_" + c);
                child.Transform.SetParent(group.Transform);
                child.Transform.LocalPosition = new Vector3(0, c * 0.2f, 0);
                objects.Add(child);
            }
        }

        // Groups 0, 10 to 190 get 20 spinners; groups 5, 25 to 185 get 10 animators. The two sets
        // never meet, so no spinner turns an animated group.
        for (var g = 0; g < Groups; g += 10)
            objects[g * (ChildrenPerGroup + 1)].AddComponent<Spinner>();
        for (var g = 5; g < Groups; g += 20)
            objects[g * (ChildrenPerGroup + 1)].AddComponent<Animator>().Controller = WalkController;
        // Five groups, 7, 47, 87, 127 and 167, carry the particle system on their first child. At
        // 30 particles a second living one second, each settles at about 30 alive.
        for (var g = 7; g < Groups; g += 40)
        {
            var fx = objects[g * (ChildrenPerGroup + 1) + 1].AddComponent<ParticleSystem>();
            fx.StartLifetime = 1f;
            fx.RateOverTime = 30f;
            fx.GravityModifier = 0.5f;
            fx.AlphaOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        }

        for (var i = 0; i < TweenCount; i++)
        {
            // Indices run 1, 5, 9 up to 1997, so with 2,000 objects none repeats and each tween
            // has its own target. They are odd and groups sit at multiples of ten, so only
            // children are tweened.
            var t = objects[(i * 4 + 1) % objects.Count].Transform;
            switch (i % 5)
            {
                case 0: t.MoveTo(new Vector3(i, 5, 0), Forever); break;
                // A million degrees over 1e7 seconds is a slow 0.1 degree per second.
                case 1: t.LocalRotateTo(new Vector3(0, 0, 1e6f), Forever).SetRelative(); break;
                case 2: t.ScaleX(3f, Forever).Ease(Ease.InOutSine); break;
                case 3: t.PathTo([new(1, 1, 0), new(2, 0, 1), new(3, 1, 1)], Forever); break;
                default:
                    var fx = t.SceneObject.GetOrAddComponent<Marker>();
                    // Both lambdas capture the fx of this pass through the loop, so each tween
                    // drives its own marker.
                    Tweens.To(() => fx.Value, v => fx.Value = v, 1f, Forever).LinkTo(t.SceneObject);
                    break;
            }
        }

        // Takes Child_2 of every fourth group: 3, 43 up to 1963. Odd i are paced, giving 25
        // routines of each kind.
        for (var i = 0; i < RoutineCount; i++)
            objects[i * 40 + 3].AddComponent(new Ticker { Paced = i % 2 == 1 });

        for (var i = 0; i < 240; i++)
            Runtime.Current.Tick(FrameTime);
    }

    [Benchmark]
    public void Frame() => Runtime.Current.Tick(FrameTime);

    /// <summary>
    /// The curve names must match the child names made in Setup. Over n from 0 to 1 the sine makes
    /// one full swing, and the two children mirror each other: at n = 0.25 they stand at 30 and -30
    /// degrees.
    /// </summary>
    private static readonly AnimatorController WalkController = new("walk",
        new AnimatorState("Walk", new AnimationClip("walk", 0.8f,
        [
            new ClipCurve("Child_2", static (t, n) => t.LocalEulerAngles = new Vector3(MathF.Sin(n * MathF.Tau) * 30f, 0, 0)),
            new ClipCurve("Child_3", static (t, n) => t.LocalEulerAngles = new Vector3(-MathF.Sin(n * MathF.Tau) * 30f, 0, 0)),
        ], [new AnimationEvent(0.5f, "Step")])));

    private sealed class Spinner : Behaviour
    {
        protected internal override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    }

    private sealed class Marker : Behaviour
    {
        public float Value;
    }

    private sealed class Ticker : Behaviour
    {
        public int Count;
        public bool Paced;

        /// <summary>
        /// Paced is read once, here, so it must be set before Start runs; the object initialiser in
        /// Setup does that.
        /// </summary>
        protected internal override void Start() => StartCoroutine(Paced ? EveryHalfSecond() : EveryFrame());

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                Count++;
                yield return null;
            }
        }

        private IEnumerator EveryHalfSecond()
        {
            // One wait object is yielded again and again, so the loop allocates nothing per round.
            var wait = new WaitForSeconds(0.5f);
            while (true)
            {
                Count += 2;
                yield return wait;
            }
        }
    }
}
