/*
 * Checks how TimeMgr counts minutes of play and makes time stamps. Minutes count only while there
 * is income, so most tests call StartEarning and then move time with Frame. A full minute shows up
 * in the saved count, a MissionValueAdd message, a log line and, within limits, an analytics event
 * read back from a file. The constructor registers the message listener and gives AdManager a
 * temporary data directory, which Dispose removes.
 */
using System.Text.Json;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class TimeMgrTests : IDisposable
{
    private readonly GameScope _scope = new();
    /// <summary>
    /// The GUID gives each test its own directory, so events written by one are never counted by
    /// another.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "mudworks-time-" + Guid.NewGuid().ToString("N"));
    private readonly List<object[]> _missionAdds = new();

    public TimeMgrTests()
    {
        new SceneObject("AdManager").AddComponent<AdManager>().Configure(new GameOptions(_dataDir, AdManager.ADS_OFF));
        Send.RegisterMsg(SendType.MissionValueAdd, objs => _missionAdds.Add(objs.ToObjects()));
    }

    public void Dispose()
    {
        _scope.Dispose();
        // Deleting a directory that does not exist throws, hence the check.
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void Without_income_no_minute_is_ever_counted()
    {
        TimeMgr.Instance.Init();
        for (var i = 0; i < 10; i++)
            Frame(61f);

        Assert.Equal(0, TimeMgr.Instance.CountMinute);
        Assert.Empty(_missionAdds);
    }

    [Fact]
    public void A_minute_drops_its_excess_and_reports_play_time()
    {
        StartEarning();

        // 59.9 s is just short of a minute; the next 0.5 s brings the total to 60.4 s.
        Frame(59.9f);
        Assert.Equal(0, TimeMgr.Instance.CountMinute);
        Frame(0.5f);
        Assert.Equal(1, TimeMgr.Instance.CountMinute);
        // Had the 0.4 s excess been kept, this would make a second minute.
        Frame(59.7f);
        Assert.Equal(1, TimeMgr.Instance.CountMinute);

        Assert.Equal(1, _scope.Store.GetInt("CountMinute"));
        var args = Assert.Single(_missionAdds);
        Assert.Equal(new object[] { MissionType.PlayTime, 1.0, 0 }, args);
        Assert.Contains("【log】day :0,minute : 1", _scope.LogSink.Lines);
        Assert.Equal(new[] { "newminute:minute0001" }, EventNames());
    }

    [Fact]
    public void Minutes_continue_from_the_saved_count_and_events_stop_after_the_hundredth()
    {
        // Starting from 99, the first minute is number 100 and still sends an event; number 101 is
        // counted and logged only.
        _scope.Store.SetInt("CountMinute", 99);
        StartEarning();

        Frame(60f);
        Frame(60f);

        Assert.Equal(101, TimeMgr.Instance.CountMinute);
        Assert.Equal(new[] { "newminute:minute0100" }, EventNames());
        Assert.Contains("【log】day :0,minute : 100", _scope.LogSink.Lines);
        Assert.Contains("【log】day :0,minute : 101", _scope.LogSink.Lines);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_event_is_sent_only_up_to_day_one(int day, int events)
    {
        _scope.Store.SetInt("CountDay", day);
        StartEarning();

        Frame(60f);

        Assert.Equal(events, EventNames().Length);
        Assert.Contains($"【log】day :{day},minute : 1", _scope.LogSink.Lines);
    }

    [Theory]
    [InlineData(0.5, true, 0L)] // halves go to the even neighbour
    [InlineData(1.5, true, 2L)]
    [InlineData(2.5, true, 2L)]
    [InlineData(2.6, true, 3L)]
    [InlineData(0.0015, false, 2L)]
    [InlineData(0.0025, false, 2L)]
    [InlineData(1700000000.0, true, 1700000000L)]
    public void Time_stamps_are_whole_seconds_or_milliseconds_since_1970(double seconds, bool inSeconds, long expected)
    {
        // Rounding to ticks comes first because a product such as 0.0015 × 10,000,000 may land
        // just below 15,000, and a plain cast would then cut it down and spoil the exact half
        // being tested.
        var utc = DateTime.UnixEpoch.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
        Runtime.Current.Clock.WallClock = () => utc;

        Assert.Equal(expected, TimeMgr.GetTimeStamp(inSeconds));
    }

    /// <summary>
    /// Saved counts must be in the store before this call, since the count continues from them.
    /// </summary>
    private void StartEarning()
    {
        TimeMgr.Instance.Init();
        Earnings.Start(10);
    }

    private void Frame(float seconds)
    {
        // The tick comes first so that Update sees the new frame's time.
        Runtime.Current.Tick(seconds);
        TimeMgr.Instance.Update();
    }

    private string[] EventNames()
    {
        var file = Path.Combine(_dataDir, AnalyticsLog.FILE_NAME);
        // No file means no event was written, which tests see as an empty array.
        if (!File.Exists(file))
            return Array.Empty<string>();
        return File.ReadAllLines(file)
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!)
            .ToArray();
    }
}
