/*
 * Checks the sound manager through the whole headless game, from a changed setting down to samples
 * in a captured file. Two tests read state directly from the settings, the preference store, the
 * sound manager and the mixer. The ducking test instead records the mixer to a wav file while
 * frames are stepped, then measures the music's loudness in stretches of it. The mixer is looked
 * up through the current runtime on each use, so a game must have been started first.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Audio;

/// <summary>The sound manager over the mixer in the running game: settings, the music and the rewarded-break duck.</summary>
public sealed class SoundMgrMixTests
{
    private static Mixer Mixer => Runtime.Current.Audio;

    [Fact]
    public void Four_new_settings_are_saved_handed_to_the_mixer_and_read_again_at_start()
    {
        using var game = HeadlessGame.Start();
        var settings = SettingsMgr.Instance;
        Assert.Equal((true, true, 1f, 1f), (settings.OpenMusic, settings.OpenSound, settings.MusicVolume, settings.SoundVolume));

        settings.OpenSound = false;
        settings.MusicVolume = 0.25f;
        settings.SoundVolume = 1.5f;

        // Each fallback passed here differs from the expected value, so a key that was never
        // written fails the check. The 1.5 set above is expected back as 1.
        Assert.Equal((0, 0.25f, 1f), (game.Store.GetInt("OpenSound", 1), game.Store.GetFloat("MusicVolume", 1f), game.Store.GetFloat("SoundVolume", 0f)));
        // The sound volume reads 0 although 1 is stored: switching sound off silences the manager
        // without losing the saved level.
        Assert.Equal((0.25f, 0f), (SoundMgr.Instance.musicVolume, SoundMgr.Instance.soundVolume));
        game.Restart();
        Assert.Equal((false, 0.25f), (SettingsMgr.Instance.OpenSound, SettingsMgr.Instance.MusicVolume));
        Assert.Equal((0.25f, 0f), (SoundMgr.Instance.musicVolume, SoundMgr.Instance.soundVolume));
        SettingsMgr.Instance.OpenMusic = false;
        Assert.Equal(0f, SoundMgr.Instance.musicVolume);
    }

    [Fact]
    public void The_music_starts_by_itself_and_a_played_sound_reaches_the_mixer_once_per_cool_down()
    {
        using var game = HeadlessGame.Start();
        var click = SoundLibrary.Find(SoundNames.ButtonClick)!;

        Assert.Equal(SoundNames.Music, Mixer.Music?.Name);
        Assert.Equal(Mixer.Music!.Length, SoundMgr.Instance.GetMusicLength());
        SoundMgr.Instance.PlaySound(SoundNames.ButtonClick);
        SoundMgr.Instance.PlaySound(SoundNames.ButtonClick);
        // No frame runs between the two calls, so the second falls within the cool-down and only
        // one click is playing.
        Assert.Equal(1, Mixer.PlayingCount(click));
        Assert.DoesNotContain(game.LogSink.Lines, l => l.StartsWith("PlaySound"));
    }

    [Fact]
    public void A_rewarded_break_ducks_the_music_and_it_comes_back_afterwards()
    {
        using var game = HeadlessGame.Start(ads: AdManager.ADS_DESKTOP, toMain: false);
        var wav = Path.Combine(game.DataDirectory, "break.wav");
        using (var pump = new ClockAudioPump(Mixer, wav))
        {
            // Steps whole frames, rounding the count so that float division cannot drop one. The
            // pump follows the game clock after each frame, which keeps seconds in the capture
            // equal to seconds of play.
            void Run(float seconds)
            {
                for (var i = 0; i < (int)MathF.Round(seconds / HeadlessGame.FrameTime); i++)
                {
                    game.Frame();
                    pump.Advance(Runtime.Current.Clock);
                }
            }
            Run(3f);
            var granted = false;
            AdManager.Instance.ShowRewardAD("fly", () => granted = true, null);
            Run(DesktopAdProvider.BREAK_SECONDS + 2f);
            Assert.True(granted);
        }

        // The block above has disposed the pump by now, so the capture is finished before it is
        // read.
        var file = WavFile.Read(wav);
        var music = SoundLibrary.Find(SoundNames.Music)!;
        // The break is requested at 3 s, so the three stretches lie before, during and after it.
        // The gaps between them keep the changes of level out of the averages.
        Assert.Equal(1f, MusicGain(file, music, 1f, 3f), 2);
        Assert.Equal(SoundMgr.BreakDuck, MusicGain(file, music, 3.5f, 5.5f), 2);
        Assert.Equal(1f, MusicGain(file, music, 6.5f, 8f), 2);
    }

    /// <summary>How loud the music is in a stretch of the capture, against the loop as built (started at sample 0).</summary>
    private static double MusicGain(WavFile file, AudioClip music, float from, float to)
    {
        // Projects the capture on the known loop: sum(capture × music) / sum(music × music). If
        // the capture is 0.3 × music the result is 0.3, and other sounds hardly count as long as
        // they don't correlate with the music. The index wraps at the loop's length, so loop and
        // capture must share a sample rate and start together. The stretch must lie inside the
        // capture and the loop must not be silent there.
        var musicSamples = music.ToSamples();
        double both = 0, alone = 0;
        for (var i = (int)(from * file.SampleRate); i < (int)(to * file.SampleRate); i++)
        {
            var m = musicSamples[i % musicSamples.Length] * (double)short.MaxValue;
            both += file.Samples[i] * m;
            alone += m * m;
        }
        return both / alone;
    }
}
