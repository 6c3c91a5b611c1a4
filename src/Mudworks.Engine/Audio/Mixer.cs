namespace Mudworks.Engine;

/// <summary>
/// The game's one mixer: short effects that overlap, one looping music clip, a volume per group, a music duck and a
/// soft limiter, mixed into mono float samples. Whoever owns the output pulls it with <see cref="Mix"/>: the audio
/// device's thread, or the game clock when there is no device. Every member may be called from any thread; nothing
/// allocates once the mixer is built.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>More copies of one effect than this only make it louder (thirty workers' coins must not roar).</summary>
    public const int MaxVoicesPerClip = 4;

    public const int MaxVoices = 32;

    /// <summary>Each play is pitched up or down by up to this fraction, so repeats do not drone.</summary>
    public const float PitchSpread = 0.03f;

    // Above this the limiter bends the sum smoothly towards full scale instead of clipping it.
    private const float LimiterKnee = 0.7f;
    private const int Block = 512;

    private readonly object _gate = new();
    private readonly Voice[] _voices = new Voice[MaxVoices];
    private readonly float[] _effectsBlock = new float[Block];
    private readonly float[] _musicBlock = new float[Block];
    private int _voiceCount;
    private AudioClip? _music;
    private int _musicPosition;
    private float _musicVolume = 1f;
    private float _musicDuck = 1f;
    private SmoothedGain _effectsGain = new(1f);
    private SmoothedGain _musicGain = new(1f);
    private uint _random = 0x9E3779B9u;
    private bool _suspended;

    /// <summary>True while an audio device pulls the mixer in real time; false when the game clock does.</summary>
    public bool HasDevice { get; set; }

    /// <summary>True while what the mixer produces goes to a file (a check without speakers).</summary>
    public bool IsCaptured { get; set; }

    /// <summary>While suspended (the window is minimised) the output is silent, nothing moves on and no effect starts.</summary>
    public bool Suspended
    {
        get => _suspended;
        set
        {
            lock (_gate)
                _suspended = value;
        }
    }

    public AudioClip? Music
    {
        get
        {
            lock (_gate)
                return _music;
        }
    }

    /// <summary>Starts an effect at a small random pitch; false when it is dropped (suspended, or too many copies).</summary>
    public bool Play(AudioClip clip, float gain = 1f)
    {
        lock (_gate)
        {
            if (_suspended || _voiceCount == MaxVoices || CountVoices(clip) >= MaxVoicesPerClip)
                return false;
            _voices[_voiceCount++] = new Voice { Clip = clip, Position = 0, Step = 1f + PitchSpread * NextSigned(), Gain = gain };
            return true;
        }
    }

    /// <summary>Replaces the music with a clip that loops from its end to its start; null stops it.</summary>
    public void PlayMusic(AudioClip? clip)
    {
        lock (_gate)
        {
            _music = clip;
            _musicPosition = 0;
        }
    }

    public void SetVolume(AudioGroup group, float volume)
    {
        lock (_gate)
        {
            volume = Math.Clamp(volume, 0f, 1f);
            if (group == AudioGroup.Effects)
                _effectsGain.Target = volume;
            else
                _musicVolume = volume;
            _musicGain.Target = _musicVolume * _musicDuck;
        }
    }

    /// <summary>Lowers the music to this fraction of its volume (1 is no duck), gliding there.</summary>
    public void DuckMusic(float fraction)
    {
        lock (_gate)
        {
            _musicDuck = Math.Clamp(fraction, 0f, 1f);
            _musicGain.Target = _musicVolume * _musicDuck;
        }
    }

    /// <summary>How many copies of the clip are playing now.</summary>
    public int PlayingCount(AudioClip clip)
    {
        lock (_gate)
            return CountVoices(clip);
    }

    /// <summary>Fills the output with the next samples of the mix, each within (-1, 1).</summary>
    public void Mix(Span<float> output)
    {
        lock (_gate)
        {
            if (_suspended)
            {
                output.Clear();
                return;
            }
            for (var start = 0; start < output.Length; start += Block)
                MixBlock(output.Slice(start, Math.Min(Block, output.Length - start)));
        }
    }

    private void MixBlock(Span<float> output)
    {
        var effects = _effectsBlock.AsSpan(0, output.Length);
        var music = _musicBlock.AsSpan(0, output.Length);
        effects.Clear();
        music.Clear();
        for (var i = _voiceCount - 1; i >= 0; i--)
        {
            if (!MixVoice(ref _voices[i], effects))
                _voices[i] = _voices[--_voiceCount];
        }
        MixMusic(music);
        for (var i = 0; i < output.Length; i++)
            output[i] = Limit(effects[i] * _effectsGain.Next() + music[i] * _musicGain.Next());
    }

    /// <summary>Adds the voice into the block, reading between samples for its pitch; false once it has ended.</summary>
    private static bool MixVoice(ref Voice voice, Span<float> block)
    {
        var pcm = voice.Clip.Pcm;
        var gain = voice.Gain * voice.Clip.Scale;
        var last = pcm.Length - 1;
        var position = voice.Position;
        for (var i = 0; i < block.Length; i++)
        {
            var index = (int)position;
            if (index >= last)
                return false;
            var fraction = (float)(position - index);
            float here = pcm[index];
            block[i] += (here + (pcm[index + 1] - here) * fraction) * gain;
            position += voice.Step;
        }
        voice.Position = position;
        return true;
    }

    private void MixMusic(Span<float> block)
    {
        if (_music == null)
            return;
        var pcm = _music.Pcm;
        var scale = _music.Scale;
        var position = _musicPosition;
        for (var i = 0; i < block.Length; i++)
        {
            block[i] = pcm[position] * scale;
            if (++position == pcm.Length)
                position = 0;
        }
        _musicPosition = position;
    }

    private int CountVoices(AudioClip clip)
    {
        var count = 0;
        for (var i = 0; i < _voiceCount; i++)
        {
            if (_voices[i].Clip == clip)
                count++;
        }
        return count;
    }

    private static float Limit(float x)
    {
        var magnitude = MathF.Abs(x);
        if (magnitude <= LimiterKnee)
            return x;
        var bent = LimiterKnee + (1f - LimiterKnee) * MathF.Tanh((magnitude - LimiterKnee) / (1f - LimiterKnee));
        return MathF.CopySign(Math.Min(bent, 0.999f), x);
    }

    // xorshift32: the mixer's own, so pitch spread never disturbs the game's seeded random numbers.
    private float NextSigned()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (2f / (1 << 24)) - 1f;
    }
}
