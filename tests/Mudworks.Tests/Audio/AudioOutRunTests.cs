/*
 * Runs the desktop program headless with a temporary data directory and reads back the sound file
 * it wrote. The directory has a fresh GUID in its name, so runs do not meet, and Dispose removes
 * it with the capture.
 */
using Mudworks.Tests.Desktop;

namespace Mudworks.Tests.Audio;

/// <summary>The desktop program's --audio-out: what the mixer made on game time, as a file.</summary>
public sealed class AudioOutRunTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "mudworks-audio-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void A_headless_run_writes_exactly_its_game_time_of_sound_with_the_music_in_it()
    {
        var wav = Path.Combine(_dataDir, "out", "run.wav");
        var output = HeadlessRunTests.RunClean("--headless", "--frames", "600", "--data-dir", _dataDir, "--audio-out", wav);

        Assert.Matches(@"(?m)^Sounds synthesised in \d+ ms\r?$", output);
        var file = WavFile.Read(wav);
        // 600 frames at 60 a second are ten seconds, hence 441,000 samples.
        Assert.Equal(10 * 44100, file.Samples.Length);
        // Skips the first second and measures the other nine.
        Assert.True(file.Rms(44100, 9 * 44100) > 0.01, "no music in the capture");
    }
}
