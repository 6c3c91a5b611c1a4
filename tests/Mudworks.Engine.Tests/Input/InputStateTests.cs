/*
 * Feeds raw mouse, key, wheel and touch changes into a headless host and checks how long each
 * stays visible. Changes show up at once, and Step ends the frame, which clears one-frame edges,
 * wheel movement and finished touches while leaving held keys down. Mouse state is seen by a
 * behaviour during Update; the other tests query the input object directly between steps.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void ButtonEdgesLastOneFrame()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        new SceneObject("Probe").AddComponent<InputProbe>().Seen = seen;

        host.Input.PressMouseButton(0);
        host.Step();
        host.Step();
        host.Input.ReleaseMouseButton(0);
        host.Step();
        host.Step();
        // Press and release within one frame: both edges must be reported although the button is
        // no longer held, or a quick click would be lost.
        host.Input.PressMouseButton(0);
        host.Input.ReleaseMouseButton(0);
        host.Step();

        // One entry per step; the empty one is the frame in which nothing was pressed, held or
        // released.
        Assert.Equal(["down held", "held", "up", "", "down up"], seen);
    }

    [Fact]
    public void KeysAndWheelClearWhenTheFrameEnds()
    {
        using var host = new HeadlessHost();
        var input = host.Input;

        input.PressKey(Key.Escape);
        input.AddScroll(1f);
        input.AddScroll(0.5f);
        // Read before any step, so the edge is visible as soon as the key is pressed, and the two
        // wheel movements have already been added up.
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.Equal(1.5f, input.ScrollDelta);
        host.Step();

        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));
        Assert.Equal(0f, input.ScrollDelta);

        input.ReleaseKey(Key.Escape);
        Assert.True(input.GetKeyUp(Key.Escape));
        Assert.False(input.GetKey(Key.Escape));
        Assert.False(input.GetKeyDown(Key.F11));
        Assert.False(input.GetMouseButton(7));
    }

    [Fact]
    public void TouchesMoveThroughTheirPhasesAndLeaveAfterEnding()
    {
        using var host = new HeadlessHost();
        var input = host.Input;
        var phases = new List<string>();
        // Writes each touch as finger id and phase, in index order, so one string captures the
        // whole touch list.
        void Record() => phases.Add(string.Join(",", Enumerable.Range(0, input.TouchCount).Select(i => $"{input.GetTouch(i).FingerId}:{input.GetTouch(i).Phase}")));

        input.BeginTouch(3, new Vector2(10f, 10f));
        // A move in the frame of the touch's start does not change its phase: it still reads
        // Began, and turns Stationary after the step.
        input.MoveTouch(3, new Vector2(12f, 10f));
        Record();
        host.Step();
        Record();
        input.MoveTouch(3, new Vector2(20f, 10f));
        input.BeginTouch(4, new Vector2(50f, 50f));
        Record();
        // Measured from where the finger was when the last frame ended, 20 − 12 = 8, not from its
        // starting point at 10.
        Assert.Equal(new Vector2(8f, 0f), input.GetTouch(0).DeltaPosition);
        host.Step();
        input.EndTouch(3);
        input.EndTouch(4, canceled: true);
        // Ended and canceled touches stay listed until the frame is over, so game code can see the
        // final phase; after the step the list is empty.
        Record();
        host.Step();
        Record();

        Assert.Equal(["3:Began", "3:Stationary", "3:Moved,4:Began", "3:Ended,4:Canceled", ""], phases);
    }

    private sealed class InputProbe : Behaviour
    {
        public List<string> Seen = new();

        protected internal override void Update()
        {
            var parts = new List<string>();
            // The full name is needed because plain Input would mean the enclosing test namespace
            // here.
            if (Mudworks.Engine.Input.GetMouseButtonDown(0))
                parts.Add("down");
            if (Mudworks.Engine.Input.GetMouseButton(0))
                parts.Add("held");
            if (Mudworks.Engine.Input.GetMouseButtonUp(0))
                parts.Add("up");
            Seen.Add(string.Join(" ", parts));
        }
    }
}
