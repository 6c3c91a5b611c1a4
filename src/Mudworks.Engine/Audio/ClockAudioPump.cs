namespace Mudworks.Engine;

/// <summary>
/// Pulls the mixer on game time where no device does (headless, no audio device, or a capture to a file): after the
/// frame that ends at time t, every sample before t·rate has been mixed, and written to the file when there is one.
/// </summary>
public sealed class ClockAudioPump : IDisposable
{
    private readonly Mixer _mixer;
    private readonly WavWriter? _capture;
    private readonly float[] _buffer = new float[4096];
    private long _mixed;

    public ClockAudioPump(Mixer mixer, string? capturePath)
    {
        _mixer = mixer;
        _capture = capturePath == null ? null : new WavWriter(capturePath);
        mixer.HasDevice = false;
        mixer.IsCaptured = _capture != null;
    }

    /// <summary>Samples mixed so far.</summary>
    public long Mixed => _mixed;

    /// <summary>Mixes up to the clock's time since start.</summary>
    public void Advance(Clock clock) => AdvanceTo(clock.UnscaledTime);

    public void AdvanceTo(double seconds)
    {
        var due = (long)Math.Floor(seconds * Mixer.SampleRate + 1e-6);
        while (_mixed < due)
        {
            var span = _buffer.AsSpan(0, (int)Math.Min(_buffer.Length, due - _mixed));
            _mixer.Mix(span);
            _capture?.Write(span);
            _mixed += span.Length;
        }
    }

    public void Dispose()
    {
        _capture?.Dispose();
        _mixer.IsCaptured = false;
    }
}
