/*
 * Checks when SoundMgr builds its two child sources and how it limits repeated sounds. The sources
 * are made by a frame, so both tests tick once before using them.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class SoundMgrTests : IDisposable
{
    private readonly GameScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void The_two_sources_are_made_at_the_first_frame()
    {
        var sound = SoundMgr.Instance;
        Runtime.Current.Tick(0.016f);

        Assert.NotNull(sound.Transform.Find("musicBg"));
        Assert.NotNull(sound.Transform.Find("soundGo"));
    }

    [Fact]
    public void The_same_sound_plays_at_most_once_per_cool_down()
    {
        var sound = SoundMgr.Instance;
        Runtime.Current.Tick(0.016f);

        Assert.True(sound.PlaySound("coin"));
        Runtime.Current.Tick(0.05f);
        // Refused 0.05 s after the first play but allowed after 0.11 s. Another name plays in
        // between, so the wait is kept per sound.
        Assert.False(sound.PlaySound("coin"));
        Assert.True(sound.PlaySound("tap"));
        Runtime.Current.Tick(0.06f);
        Assert.True(sound.PlaySound("coin"));
    }
}
