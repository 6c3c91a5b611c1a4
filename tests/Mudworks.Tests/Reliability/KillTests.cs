using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Mudworks.Tests.Reliability;

/// <summary>
/// The desktop program played headless by the automated player and killed with SIGKILL at random moments, again and
/// again on one data directory. Between a kill and the restart the save is read as it was left: that is what the last
/// committed write holds, and the restarted game must start from exactly that, plus its pay for the time away.
/// MUDWORKS_KILLS sets the number of kills, MUDWORKS_KILL_SEED replays a run.
/// </summary>
public sealed partial class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int DefaultKills = 5;
    private const long OfflineCap = 300;
    // An autosave every 30 s of play, up to one 0.1 s step late, with stamps rounded to the second.
    private const long StampLag = (long)Launch.AUTOSAVE_INTERVAL + 1;
    private const string Gold = CurrencyMgr.GOLD;
    private const string Stamp = OfflineMgr.OFFLINE_DATE_KEY;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "mudworks-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void KillsWhilePlayingLoseNothingCommittedAndPayNothingTwice()
    {
        var kills = int.Parse(Environment.GetEnvironmentVariable("MUDWORKS_KILLS") ?? DefaultKills.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        var seed = int.Parse(Environment.GetEnvironmentVariable("MUDWORKS_KILL_SEED") ?? Random.Shared.Next().ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        var random = new Random(seed);
        output.WriteLine($"{kills} kills, seed {seed}, nproc {Environment.ProcessorCount}");
        var history = new SaveHistory(_dataDir);
        history.Create();
        var committed = new Dictionary<string, string>(StringComparer.Ordinal);
        var played = new PlayCounts();
        for (var kill = 1; kill <= kills; kill++)
        {
            var where = $"kill {kill} of {kills}, seed {seed}";
            var args = new List<string> { "--headless", "--autoplay", "greedy", "--autoplay-hours", "10000", "--data-dir", _dataDir, "--seed", (seed + kill).ToString(CultureInfo.InvariantCulture) };
            // The game plays on its own clock, far faster than the wall's: the restart's clock stands the time the
            // game was down after the last stamp, which is at least as late as the kill.
            var lastStamp = (long)Number(committed, Stamp);
            var away = StampLag + random.Next(0, 2 * (int)OfflineCap);
            if (lastStamp > 0)
                args.AddRange(["--autoplay-start", (lastStamp + away).ToString(CultureInfo.InvariantCulture)]);
            var analyticsFrom = AnalyticsLength();
            var wallPlay = random.Next(500, 2000);

            var lines = KilledRun.Play(args, TimeSpan.FromMilliseconds(wallPlay));
            var (values, writes) = history.TakeCommitted();

            var log = KilledRun.Text(lines);
            Assert.DoesNotContain("Unhandled exception", log);
            Assert.DoesNotContain("Autoplay stopped", log);
            Assert.DoesNotContain("moved it aside", log);
            var start = AssertStartedFromTheCommittedSave(lines, committed, where);
            AssertOfflinePayCoversOnlyTheTimeSinceTheStamp(lines, committed, writes, start, where);
            var run = AssertCollectsEmptyTheStoreAsTheyPay(committed, writes, where);
            AssertLevelsNeverFall(committed, values, where);
            var gameSeconds = AssertTheStampFollowsPlay(values, start, analyticsFrom, where);
            run.GameSeconds = gameSeconds;
            played.Add(run);
            output.WriteLine($"{where}: {wallPlay} ms of play, at least {gameSeconds} game s; restart {(lastStamp > 0 ? away + " s after the stamp" : "on a new save")}; "
                + $"{run.Collects} collects, {run.FloorLevels} floor levels, {run.Research} research levels; gold {values.GetValueOrDefault(Gold, "0")}");
            committed = values;
        }
        output.WriteLine($"{kills} kills survived, nothing lost: {played}");
        Assert.True(played.Collects > 0 && played.FloorLevels > 0 && played.Research > 0, "the killed runs never got to collecting, upgrades and research: " + played);
    }

    /// <summary>The restarted game logs what it loaded; every value the player earned is what the save held.</summary>
    private static long AssertStartedFromTheCommittedSave(List<string> lines, Dictionary<string, string> committed, string where)
    {
        var match = Assert.Single(lines.Select(l => LoadedLine().Match(l)), m => m.Success);
        var loaded = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in match.Groups[2].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=');
            loaded[pair[..equals]] = pair[(equals + 1)..];
        }
        foreach (var key in loaded.Keys.Concat(committed.Keys).Where(IsLoadedKey).Distinct())
            Assert.True(SameAmount(Number(committed, key), Number(loaded, key)), $"{where}: {key} was {committed.GetValueOrDefault(key, "absent")} in the save but loaded as {loaded.GetValueOrDefault(key, "0")}");
        return long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static void AssertOfflinePayCoversOnlyTheTimeSinceTheStamp(List<string> lines, Dictionary<string, string> committed,
        List<KeyValuePair<string, string>> writes, long now, string where)
    {
        var offTime = long.Parse(Assert.Single(lines.Select(l => OffTimeLine().Match(l)), m => m.Success).Groups[1].Value, CultureInfo.InvariantCulture);
        var stamp = (long)Number(committed, Stamp);
        var sinceStamp = stamp == 0 ? 0 : now - stamp;
        // A CEO's away-time skill can only raise the cap.
        if (committed.Any(p => p.Key.StartsWith(CEOInfo.CEO_LV_KEY, StringComparison.Ordinal) && Number(committed, p.Key) > 0))
            Assert.InRange(offTime, Math.Min(sinceStamp, OfflineCap), sinceStamp);
        else
            Assert.True(offTime == Math.Min(sinceStamp, OfflineCap), $"{where}: paid for {offTime} s away, {sinceStamp} s after the stamp");

        var pays = lines.Select(l => OfflinePayLine().Match(l)).Where(m => m.Success).ToDictionary(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        var earning = committed.Where(p => p.Key.StartsWith(FloorInfo.FLOOR_LEVEL + "_", StringComparison.Ordinal) && Number(committed, p.Key) > 0)
            .Select(p => int.Parse(p.Key[(p.Key.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture)).ToHashSet();
        Assert.True((offTime > 0 ? earning : []).SetEquals(pays.Keys), $"{where}: {offTime} s away paid the factories {string.Join(", ", pays.Keys)}; those earning are {string.Join(", ", earning)}");
        foreach (var (factory, pay) in pays)
        {
            Assert.Equal(offTime, long.Parse(pay.Groups[3].Value, CultureInfo.InvariantCulture));
            // Paid into the coin store and saved at once, on top of what the store held.
            var key = FactoryInfo.CoinKey(factory);
            var first = writes.FirstOrDefault(w => w.Key == key);
            Assert.True(first.Key != null, $"{where}: {key} was paid for the time away but never saved");
            Assert.True(SameAmount(Number(committed, key) + double.Parse(pay.Groups[2].Value, CultureInfo.InvariantCulture), double.Parse(first.Value, CultureInfo.InvariantCulture)),
                $"{where}: {key} held {committed.GetValueOrDefault(key, "0")}, was paid {pay.Groups[2].Value} for the time away, and was saved as {first.Value}");
        }
    }

    /// <summary>
    /// Every committed rise of gold that is a collection carries the emptied coin store with it; a save that wrote the
    /// store only on an autosave would, after a kill, hold the collected coins in gold and in the store.
    /// </summary>
    private static PlayCounts AssertCollectsEmptyTheStoreAsTheyPay(Dictionary<string, string> committed, List<KeyValuePair<string, string>> writes, string where)
    {
        var counts = new PlayCounts();
        var gold = Number(committed, Gold);
        var factory = (int)Number(committed, FactoryMgr.CURRENT_FACTORY_ID_KEY, 1);
        var rises = 0;
        var rising = false;
        foreach (var (key, value) in writes)
        {
            if (key == Gold)
            {
                var now = double.Parse(value, CultureInfo.InvariantCulture);
                rising = now > gold;
                rises += rising ? 1 : 0;
                gold = now;
            }
            else if (key == Stamp)
                rising = false;
            else if (key == FactoryMgr.CURRENT_FACTORY_ID_KEY)
                factory = int.Parse(value, CultureInfo.InvariantCulture);
            else if (rising && key == FactoryInfo.CoinKey(factory) && value == "0")
            {
                counts.Collects++;
                rising = false;
            }
            else if (key.StartsWith(FloorInfo.FLOOR_LEVEL + "_", StringComparison.Ordinal))
                counts.FloorLevels++;
            else if (key.EndsWith("_UpgradeLv", StringComparison.Ordinal))
                counts.Research++;
        }
        Assert.True(rises == 0 || counts.Collects > 0, $"{where}: gold rose {rises} times and never with its coin store emptied in the save");
        return counts;
    }

    /// <summary>From kill to kill: floors only rise (a prestige starts the level again one prestige up), and so do research, CEOs and the god.</summary>
    private static void AssertLevelsNeverFall(Dictionary<string, string> before, Dictionary<string, string> after, string where)
    {
        foreach (var key in before.Keys.Concat(after.Keys).Distinct())
        {
            if (key.StartsWith(FloorInfo.FLOOR_LEVEL + "_", StringComparison.Ordinal))
            {
                var prestige = FloorInfo.FLOOR_PRESTIGE_LEVEL + key[FloorInfo.FLOOR_LEVEL.Length..];
                var was = (Number(before, prestige), Number(before, key));
                var now = (Number(after, prestige), Number(after, key));
                Assert.True(now.CompareTo(was) >= 0, $"{where}: {key} went from prestige {was.Item1} level {was.Item2} to prestige {now.Item1} level {now.Item2}");
            }
            else if (IsLevelKey(key))
            {
                var fallback = key is GodItemView.MAKE_MAN_SPEED or GodItemView.HUMAN_LIFESPAN ? 1 : 0;
                Assert.True(Number(after, key, fallback) >= Number(before, key, fallback), $"{where}: {key} went from {before.GetValueOrDefault(key)} to {after.GetValueOrDefault(key)}");
            }
        }
    }

    /// <summary>
    /// The committed stamp is never more than an autosave behind the play: no later than that, the analytics log (on
    /// the game's clock) shows the game was still playing. Returns the game seconds the run is known to have played.
    /// </summary>
    private long AssertTheStampFollowsPlay(Dictionary<string, string> values, long start, long analyticsFrom, string where)
    {
        var stamp = (long)Number(values, Stamp);
        Assert.True(stamp >= start, $"{where}: the stamp {stamp} is older than the run's start {start}");
        var lastEvent = AnalyticsSince(analyticsFrom).DefaultIfEmpty(start).Max();
        Assert.True(stamp >= lastEvent - StampLag, $"{where}: the last stamp {stamp} lags the play, seen at {lastEvent}, by more than an autosave");
        return Math.Max(stamp, lastEvent) - start;
    }

    private long AnalyticsLength()
    {
        var path = Path.Combine(_dataDir, AnalyticsLog.FILE_NAME);
        return File.Exists(path) ? new FileInfo(path).Length : 0;
    }

    /// <summary>The Unix seconds of the design events appended since <paramref name="from"/>; a line cut by the kill is left out.</summary>
    private IEnumerable<long> AnalyticsSince(long from)
    {
        var path = Path.Combine(_dataDir, AnalyticsLog.FILE_NAME);
        if (!File.Exists(path))
            yield break;
        using var file = File.OpenRead(path);
        file.Position = from;
        using var reader = new StreamReader(file, Encoding.UTF8);
        while (reader.ReadLine() is { } line)
        {
            DateTime time;
            try
            {
                time = DateTime.Parse(JsonDocument.Parse(line).RootElement.GetProperty("time").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
            }
            catch (JsonException)
            {
                continue;
            }
            yield return (long)(time - DateTime.UnixEpoch).TotalSeconds;
        }
    }

    private static bool IsLoadedKey(string key) =>
        key is Gold or CurrencyMgr.DIAMOND_KEY or Stamp || key.StartsWith("Factory_" + FactoryInfo.FACTORY_COIN_KEY, StringComparison.Ordinal) ||
        key.StartsWith(FloorInfo.FLOOR_LEVEL + "_", StringComparison.Ordinal) || key.StartsWith(FloorInfo.FLOOR_PRESTIGE_LEVEL + "_", StringComparison.Ordinal) ||
        key.EndsWith("_UpgradeLv", StringComparison.Ordinal) || key.StartsWith(CEOInfo.CEO_LV_KEY, StringComparison.Ordinal);

    private static bool IsLevelKey(string key) =>
        key.EndsWith("_UpgradeLv", StringComparison.Ordinal) || key.StartsWith(CEOInfo.CEO_LV_KEY, StringComparison.Ordinal) ||
        key is GodItemView.MAKE_MAN_SPEED or GodItemView.HUMAN_LIFESPAN or CEOMgr.HIRE_CEO_COUNT_KEY;

    // Amounts are written with the "0" format, which keeps 15 significant digits.
    private static bool SameAmount(double a, double b) => Math.Abs(a - b) <= 1e-14 * Math.Max(Math.Abs(a), Math.Abs(b));

    private static double Number(Dictionary<string, string> values, string key, double fallback = 0) =>
        values.TryGetValue(key, out var text) ? double.Parse(text, CultureInfo.InvariantCulture) : fallback;

    [GeneratedRegex(@"^Save loaded at (-?\d+):(.*)$")]
    private static partial Regex LoadedLine();

    [GeneratedRegex(@"^OffTime :(-?\d+)$")]
    private static partial Regex OffTimeLine();

    [GeneratedRegex(@"^Offline pay of factory (\d+): (-?\d+) coins for (-?\d+) s$")]
    private static partial Regex OfflinePayLine();
}
