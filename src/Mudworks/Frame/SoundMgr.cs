using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The sound facade: a music source and an effects source on two child objects. The game ships no clips and never
/// plays one, so everything here stays silent; the cool-down per sound name is kept all the same.
/// </summary>
public sealed class SoundMgr : SceneSingleton<SoundMgr>
{
    public const float playCD = 0.1f;

    private readonly Dictionary<string, float> playRecord = new();

    public SceneObject? bgSource;
    public SceneObject? soundSource;
    public float musicVolume = 1f;
    public float soundVolume = 1f;

    protected override void Start()
    {
        bgSource = CreateSource("musicBg");
        soundSource = CreateSource("soundGo");
    }

    public void PlayMusic(string _name) => LocalAssetMgr.Instance.Load_Music(_name);

    /// <summary>False when the same sound played less than <see cref="playCD"/> seconds of game time ago.</summary>
    public bool PlaySound(string _name)
    {
        var now = Time.TimeSinceStart;
        if (playRecord.TryGetValue(_name, out var last) && now - last < playCD)
            return false;
        playRecord[_name] = now;
        LocalAssetMgr.Instance.Load_Music(_name);
        return true;
    }

    public void SetMusicVol(float vol, bool close) => musicVolume = close ? 0 : vol;

    public void SetSoundVo(float vol, bool close) => soundVolume = close ? 0 : vol;

    /// <summary>No music is ever loaded.</summary>
    public float GetMusicLength() => 0f;

    private SceneObject CreateSource(string name)
    {
        var source = new SceneObject(name);
        source.Transform.SetParent(Transform, worldPositionStays: false);
        return source;
    }
}
