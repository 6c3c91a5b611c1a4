using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Connects the mixer to the speakers: a raylib audio stream whose device thread pulls the mix. Without an audio
/// device, or when the run is captured to a file, the game clock pulls the mixer instead and raylib's audio stays
/// closed. While the window is minimised the mixer is suspended, so nothing plays.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    // About 23 ms a buffer: short enough for a click to feel immediate, long enough not to starve.
    private const int StreamFrames = 1024;

    // Raylib's stream callback carries no state of its own.
    private static volatile Mixer? _streamMixer;

    private readonly Mixer _mixer;
    private readonly ClockAudioPump? _pump;
    private readonly AudioStream _stream;

    public RaylibAudio(Mixer mixer, string? capturePath)
    {
        _mixer = mixer;
        if (capturePath == null && OpenStream(out _stream))
        {
            mixer.HasDevice = true;
            _streamMixer = mixer;
            PlayAudioStream(_stream);
            return;
        }
        if (capturePath == null)
            Log.Info("No audio device: the game runs without sound.");
        _pump = new ClockAudioPump(mixer, capturePath);
    }

    /// <summary>Once a frame, after the engine's frame.</summary>
    public void Update(Clock clock)
    {
        var minimised = IsWindowMinimized();
        if (_mixer.Suspended != minimised)
            _mixer.Suspended = minimised;
        _pump?.Advance(clock);
    }

    public void Dispose()
    {
        _pump?.Dispose();
        if (_streamMixer != _mixer)
            return;
        StopAudioStream(_stream);
        UnloadAudioStream(_stream);
        _streamMixer = null;
        CloseAudioDevice();
    }

    private static bool OpenStream(out AudioStream stream)
    {
        stream = default;
        InitAudioDevice();
        if (!IsAudioDeviceReady())
            return false;
        SetAudioStreamBufferSizeDefault(StreamFrames);
        stream = LoadAudioStream(Mixer.SampleRate, 32, 1);
        if (!IsAudioStreamValid(stream))
        {
            CloseAudioDevice();
            return false;
        }
        SetAudioStreamCallback(stream, &Fill);
        return true;
    }

    /// <summary>Runs on the audio device's thread: mono float samples, as many frames as it asks for.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (_streamMixer is { } mixer)
            mixer.Mix(output);
        else
            output.Clear();
    }
}
