using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The music, effects and vibration switches and the two volumes, saved and handed to the sound manager; and the
/// haptic pulse that honours the vibration switch.
/// </summary>
public sealed class SettingsMgr : Singleton<SettingsMgr>
{
    public readonly string MUSIC_KEY = "OpenMusic";
    public readonly string VIRATE_KEY = "OpenVirate";
    public readonly string SOUND_KEY = "OpenSound";
    public readonly string MUSIC_VOLUME_KEY = "MusicVolume";
    public readonly string SOUND_VOLUME_KEY = "SoundVolume";
    private bool m_openMusic = true;
    private bool m_OpenVirate = true;
    private bool m_openSound = true;
    private float m_musicVolume = 1f;
    private float m_soundVolume = 1f;

    public bool OpenMusic
    {
        get => m_openMusic;
        set
        {
            m_openMusic = value;
            LocalSave.SetBool(MUSIC_KEY, value);
            ApplySound();
        }
    }

    public bool OpenVirate
    {
        get => m_OpenVirate;
        set
        {
            m_OpenVirate = value;
            LocalSave.SetBool(VIRATE_KEY, value);
        }
    }

    public bool OpenSound
    {
        get => m_openSound;
        set
        {
            m_openSound = value;
            LocalSave.SetBool(SOUND_KEY, value);
            ApplySound();
        }
    }

    /// <summary>0 to 1.</summary>
    public float MusicVolume
    {
        get => m_musicVolume;
        set
        {
            m_musicVolume = Math.Clamp(value, 0f, 1f);
            LocalSave.SetFloat(MUSIC_VOLUME_KEY, m_musicVolume);
            ApplySound();
        }
    }

    /// <summary>0 to 1.</summary>
    public float SoundVolume
    {
        get => m_soundVolume;
        set
        {
            m_soundVolume = Math.Clamp(value, 0f, 1f);
            LocalSave.SetFloat(SOUND_VOLUME_KEY, m_soundVolume);
            ApplySound();
        }
    }

    public void Init()
    {
        m_OpenVirate = LocalSave.GetBool(VIRATE_KEY, true);
        m_openMusic = LocalSave.GetBool(MUSIC_KEY, true);
        m_openSound = LocalSave.GetBool(SOUND_KEY, true);
        m_musicVolume = Math.Clamp(LocalSave.GetFloat(MUSIC_VOLUME_KEY, 1f), 0f, 1f);
        m_soundVolume = Math.Clamp(LocalSave.GetFloat(SOUND_VOLUME_KEY, 1f), 0f, 1f);
        ApplySound();
    }

    /// <summary>The desktop has no haptics, so the pulse itself is empty; the log line still marks it.</summary>
    public void PlayVibrate(HapticTypes hapticTypes)
    {
        if (!m_OpenVirate)
            return;
        Log.Info("PlayVibrate");
    }

    private void ApplySound()
    {
        SoundMgr.Instance.SetMusicVol(m_musicVolume, !m_openMusic);
        SoundMgr.Instance.SetSoundVo(m_soundVolume, !m_openSound);
    }
}
