/*
 * Runs particle systems in a bare runtime with a seeded random source and checks emission,
 * lifetime, motion, appearance and memory use. Effect builds a system from quiet defaults plus the
 * settings under test, and Step ticks the current runtime by a fixed time. Most expected values
 * are counts or positions worked out from rate, duration and elapsed time. The runtime is shared
 * static state, so it is reset before each test.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// The test framework creates a new instance for each case, so every case starts with an empty
    /// world and the same random sequence.
    /// </summary>
    public ParticleSystemTests() => Runtime.Reset(random: new SeededRandom(7));

    /// <summary>
    /// The object stays inactive until the settings are applied; activating it is what starts a
    /// system that plays on awake, so it must not happen on half-set values.
    /// </summary>
    private static ParticleSystem Effect(Action<ParticleSystem> setUp)
    {
        var obj = new SceneObject("FX");
        obj.SetActive(false);
        // No flow, no speed and a lifetime longer than nearly all the tests run: particles appear,
        // move or die just where a test asks for it.
        var system = new ParticleSystem { RateOverTime = 0f, StartLifetime = 100f, StartSpeed = 0f };
        setUp(system);
        obj.AddComponent(system);
        obj.SetActive(true);
        return system;
    }

    private static void Step(float dt, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Current.Tick(dt);
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 5)]
    [InlineData(0f, 0)]
    public void RateOverTimeTimesItsMultiplierSetsTheFlow(float multiplier, int expected)
    {
        var system = Effect(s =>
        {
            s.RateOverTime = 10f;
            s.RateMultiplier = multiplier;
        });
        Step(0.1f, 10);
        // Ten steps of 0.1 make one second, so the count equals rate times multiplier: 10 × 0.5 =
        // 5.
        Assert.Equal(expected, system.ParticleCount);
    }

    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 5)]
    public void BurstsFireOncePerCycle(bool loop, int expected)
    {
        var system = Effect(s =>
        {
            s.Loop = loop;
            s.Duration = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 5));
        });
        Step(0.1f);
        Assert.Equal(5, system.ParticleCount);
        // Brings the total to 2.5 seconds. A looping system of duration 1 has then begun three
        // cycles, at 0, 1 and 2, for 3 × 5 = 15 particles; a one-shot keeps its first 5.
        Step(0.1f, 24);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void OneShotEmitsOnlyWithinItsDuration_AndPlaysUntilItsLastParticleDies()
    {
        var system = Effect(s =>
        {
            s.Loop = false;
            s.Duration = 0.5f;
            s.RateOverTime = 10f;
            s.StartLifetime = 1f;
        });
        // One second passes, but emission stops at 0.5, so 10 × 0.5 = 5 particles exist. None has
        // reached its one-second lifetime yet.
        Step(0.1f, 10);
        Assert.Equal(5, system.ParticleCount);
        Assert.False(system.IsEmitting);
        // Playing outlasts emitting: it ends when the last particle dies, which the next half
        // second brings about.
        Assert.True(system.IsPlaying);
        Step(0.1f, 5);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void StopEndsEmissionButLetsLiveParticlesFinish()
    {
        var system = Effect(s =>
        {
            s.RateOverTime = 10f;
            s.StartLifetime = 1f;
        });
        Step(0.1f, 5);
        system.Stop();
        // Unlike a one-shot that runs out, an explicit Stop ends IsPlaying at once; IsAlive is
        // what still reports the remaining particles.
        Assert.False(system.IsPlaying);
        Step(0.1f, 7);
        Assert.True(system.IsAlive);
        // At 1.2 seconds the oldest particles have died and the later ones have not; the range
        // avoids depending on the exact birth moments.
        Assert.InRange(system.ParticleCount, 1, 4);
        Step(0.1f, 4);
        Assert.False(system.IsAlive);

        // Restarting must resume the normal flow: 10 per second over 0.1 seconds is one particle,
        // with no backlog from the stopped time.
        system.Play();
        Step(0.1f);
        Assert.Equal(1, system.ParticleCount);
    }

    [Fact]
    public void PlaysEachTimeItIsActivated_AndDeactivationClearsIt()
    {
        var system = Effect(s => s.Bursts.Add(new ParticleBurst(0f, 3)));
        Step(0.1f);
        Assert.Equal(3, system.ParticleCount);

        system.SceneObject.SetActive(false);
        // Deactivation clears the particles immediately, without waiting for a tick.
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);

        system.SceneObject.SetActive(true);
        Assert.True(system.IsPlaying);
        Step(0.1f);
        // The burst at time zero fires again, so activation restarts the cycle instead of
        // continuing it. A count of 6 would mean the old particles had survived.
        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void WithoutPlayOnAwakeItWaitsForPlay()
    {
        var system = Effect(s =>
        {
            s.PlayOnAwake = false;
            s.RateOverTime = 10f;
        });
        Step(0.1f, 5);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void MaxParticlesCapsTheCount()
    {
        var system = Effect(s =>
        {
            s.MaxParticles = 20;
            s.Bursts.Add(new ParticleBurst(0f, 50));
        });
        Step(0.1f);
        // The burst asks for 50 and is cut to the limit rather than refused as a whole.
        Assert.Equal(20, system.ParticleCount);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 10.5f)]
    [InlineData(SimulationSpace.World, 0.5f)]
    public void LocalParticlesFollowTheSystem_WorldOnesStayBehind(SimulationSpace space, float expectedX)
    {
        var system = Effect(s =>
        {
            s.SimulationSpace = space;
            s.Shape = ParticleShape.Point;
            s.StartSpeed = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        // Particles leave along the system's forward axis, so this quarter turn sends them along
        // +X, where the result is measured.
        system.Transform.EulerAngles = new Vector3(0, 90, 0);
        Step(0.5f);
        system.Transform.Position = new Vector3(10, 0, 0);
        // The first step gives birth to the particle without moving it, and this one moves it by 1
        // × 0.5. A world particle is then at 0.5; a local one is carried along to 10.5. Position
        // is reported in world space for both.
        Step(0.5f);

        var p = system.Particles[0].Position;
        Assert.Equal(expectedX, p.X, 3);
        Assert.Equal(0f, p.Y, 3);
    }

    [Fact]
    public void GravityPullsDown_SizeAndAlphaFollowTheirLifetimeCurves()
    {
        var system = Effect(s =>
        {
            s.Shape = ParticleShape.Point;
            s.GravityModifier = 1f;
            s.StartLifetime = 2f;
            s.StartSize = 0.5f;
            s.StartColor = new Vector4(1, 0.5f, 0, 0.8f);
            s.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 3f);
            s.AlphaOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            s.Bursts.Add(new ParticleBurst(0f, 1));
        });
        Step(0.1f);
        // After the birth step the particle ages one second of its two, the midpoint of both
        // curves. Size is 0.5 × 2 = 1 and alpha 0.8 × 0.5 = 0.4, so the curves multiply the
        // starting values instead of replacing them.
        Step(0.5f, 2);

        var p = system.Particles[0];
        // Free fall for one second covers roughly 4.9 units; the loose bound does not depend on
        // how the steps are integrated.
        Assert.True(p.Position.Y < -4f);
        Assert.Equal(1f, p.Size, 3);
        Assert.Equal(new Vector4(1, 0.5f, 0, 0.4f), p.Color);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    public void ShapesBirthParticlesInsideTheirRadiusAndAngle(ParticleShape shape)
    {
        var system = Effect(s =>
        {
            s.Shape = shape;
            s.ShapeRadius = 2f;
            s.ConeAngle = 30f;
            s.StartSpeed = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 200));
        });
        Step(0.1f);
        // Checked right after the birth step, before speed has carried any particle away from its
        // starting place.
        foreach (var p in system.Particles)
            Assert.True(p.Position.Length() <= 2f, $"{p.Position} outside the radius");
        Step(1f);
        foreach (var p in system.Particles)
        {
            // After one second at speed 1, a direction within 30 degrees of the axis has covered
            // at least cos 30° ≈ 0.866 along Z. A sphere emits in all directions, so it has no
            // such bound.
            if (shape == ParticleShape.Cone)
                Assert.True(p.Position.Z >= 1f * MathF.Cos(30f * MathF.PI / 180f) - 1e-3f, $"{p.Position} outside the cone");
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Resets the runtime with the same seed on each call; otherwise the second run would
        // continue the random sequence and differ.
        Vector3[] Run()
        {
            Runtime.Reset(random: new SeededRandom(42));
            var system = Effect(s =>
            {
                s.Shape = ParticleShape.Sphere;
                s.StartSpeed = new FloatRange(1f, 3f);
                s.Bursts.Add(new ParticleBurst(0f, 10));
            });
            Step(0.1f, 3);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Theory]
    [InlineData(40f, 0)]
    [InlineData(0f, 12)]
    public void APlayingEffectAllocatesNothingOnceStarted_ThoughItsRandomLivesPeakLater(float rate, int burst)
    {
        // Lives from short to long: the live count peaks at random moments long after the start.
        var system = Effect(s =>
        {
            // Continuous flow in one case, 12 particles every half second in the other, since the
            // system loops with a duration of 0.5.
            s.RateOverTime = rate;
            s.StartLifetime = new FloatRange(0.2f, 1.5f);
            s.Duration = 0.5f;
            if (burst > 0)
                s.Bursts.Add(new ParticleBurst(0f, burst));
        });
        // An instantiated copy runs alongside, so the allocation check covers cloned systems as
        // well.
        var copy = SceneObject.Instantiate(system.SceneObject).GetComponent<ParticleSystem>()!;
        // Half a second of warm-up, in which setup and first use may allocate before the
        // measurement begins.
        Step(1f / 60f, 30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(1f / 60f, 1200);
        // The counter covers this thread and includes garbage already collected, so a single
        // allocation anywhere in the 1,200 ticks, 20 seconds of play, fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass: systems without particles would allocate nothing either.
        Assert.True(system.ParticleCount > 0 && copy.ParticleCount > 0);
    }
}
