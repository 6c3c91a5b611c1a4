using Mudworks.Engine;

namespace Mudworks;

/// <summary>The music and vibration switches, and the haptic pulse that honours the latter.</summary>
public sealed class SettingsMgr : Singleton<SettingsMgr>
{
    public readonly string MUSIC_KEY = "OpenMusic";
    public readonly string VIRATE_KEY = "OpenVirate";
    private bool m_openMusic = true;
    private bool m_OpenVirate = true;

    public bool OpenMusic
    {
        get => m_openMusic;
        set
        {
            m_openMusic = value;
            LocalSave.SetBool(MUSIC_KEY, value);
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

    public void Init()
    {
        m_OpenVirate = LocalSave.GetBool(VIRATE_KEY, true);
        m_openMusic = LocalSave.GetBool(MUSIC_KEY, true);
    }

    /// <summary>The desktop has no haptics, so the pulse itself is empty; the log line still marks it.</summary>
    public void PlayVibrate(HapticTypes hapticTypes)
    {
        if (!m_OpenVirate)
            return;
        Log.Info("PlayVibrate");
    }
}
