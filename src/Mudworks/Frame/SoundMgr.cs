using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The sound facade over the runtime's mixer: a music source and an effects source on two child objects, every
/// sound synthesised at start (<see cref="SoundLibrary"/>, names in <see cref="SoundNames"/>), a 0.1 s cool-down per
/// name, and the music ducked while a rewarded break runs. The music starts by itself once it is built.
/// </summary>
public sealed class SoundMgr : SceneSingleton<SoundMgr>
{
    public const float playCD = 0.1f;

    /// <summary>The music's share of its volume while a rewarded break runs.</summary>
    public const float BreakDuck = 0.3f;

    private readonly Dictionary<string, float> playRecord = new();
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly SoundCues cues = new();
    private bool musicStarted;
    private bool ducked;
    private bool readyLogged;

    public SceneObject? bgSource;
    public SceneObject? soundSource;
    public float musicVolume = 1f;
    public float soundVolume = 1f;

    private static Mixer Mixer => Runtime.Current.Audio;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed)
            return;
        SoundLibrary.Start();
        Runtime.Current.Assets.AddResolver(SoundLibrary.Resolve);
    }

    protected override void Start()
    {
        bgSource = CreateSource("musicBg");
        soundSource = CreateSource("soundGo");
        cues.InitMsg();
    }

    protected override void OnDestroy() => cues.ClearMsg();

    protected override void Update()
    {
        if (!musicStarted && SoundsReady())
        {
            musicStarted = true;
            PlayMusic(SoundNames.Music);
        }
        var onBreak = AdManager.Instance.Provider is DesktopAdProvider { IsOnBreak: true };
        if (onBreak != ducked)
        {
            ducked = onBreak;
            Mixer.DuckMusic(onBreak ? BreakDuck : 1f);
        }
    }

    public void PlayMusic(string _name)
    {
        if (SoundsReady() && Clip(_name) is { } clip)
            Mixer.PlayMusic(clip);
    }

    /// <summary>
    /// False when the same sound played less than <see cref="playCD"/> seconds of game time ago. A sound asked for
    /// while the synthesis still runs is skipped, unless the game clock pulls the mixer: then there is no listener to
    /// keep waiting, and the wait keeps a capture the same on every run. While the mixer is captured to a file, each
    /// sound played is logged with its frame, so the file can be checked against the log.
    /// </summary>
    public bool PlaySound(string _name)
    {
        var now = Time.TimeSinceStart;
        if (playRecord.TryGetValue(_name, out var last) && now - last < playCD)
            return false;
        playRecord[_name] = now;
        if (SoundsReady() && Clip(_name) is { } clip && Mixer.Play(clip) && Mixer.IsCaptured)
            Log.Info("PlaySound " + _name + " frame " + Time.FrameCount);
        return true;
    }

    public void SetMusicVol(float vol, bool close)
    {
        musicVolume = close ? 0 : vol;
        Mixer.SetVolume(AudioGroup.Music, musicVolume);
    }

    public void SetSoundVo(float vol, bool close)
    {
        soundVolume = close ? 0 : vol;
        Mixer.SetVolume(AudioGroup.Effects, soundVolume);
    }

    /// <summary>Seconds of the music loop playing now; 0 before it starts.</summary>
    public float GetMusicLength() => Mixer.Music?.Length ?? 0f;

    private bool SoundsReady()
    {
        if (!SoundLibrary.IsReady && !Mixer.HasDevice)
            SoundLibrary.WaitUntilReady();
        if (!readyLogged && (SoundLibrary.IsReady || SoundLibrary.Failure != null))
        {
            readyLogged = true;
            if (SoundLibrary.IsReady)
                Log.Info("Sounds synthesised in " + (int)SoundLibrary.SynthesisTime.TotalMilliseconds + " ms");
            else
                Log.Error("Sound synthesis failed, the game runs without sound: " + SoundLibrary.Failure);
        }
        return SoundLibrary.IsReady;
    }

    /// <summary>Each name is looked up once, so playing allocates nothing.</summary>
    private AudioClip? Clip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = LocalAssetMgr.Instance.Load_Music(name) as AudioClip;
            clips[name] = clip;
        }
        return clip;
    }

    private SceneObject CreateSource(string name)
    {
        var source = new SceneObject(name);
        source.Transform.SetParent(Transform, worldPositionStays: false);
        return source;
    }
}
