/*
 * Records an automated run as two append-only lists, sampled balances and events, and reports on
 * them as CSV or text. Observe drives it: the first call fixes the start time, each call compares
 * the factories and world with what was last seen, and a balance row is added when one is due.
 * Purchase appends to the same event list between observations. Both lists take their times from
 * Now, so they stay in time order as long as the game clock does not run backwards, and WriteCsv
 * depends on that order to merge them.
 */
using System.Globalization;
using System.Text;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// What happened while the automated player played: a row of balances every <see cref="SAMPLE_SECONDS"/>, each
/// purchase with its price, and the milestones (first upgrade, each floor unlocked, each factory completed, each
/// world entered). It also watches that every amount stays finite and prints as the game prints it.
/// </summary>
public sealed class AutoplayTimeline
{
    public const double SAMPLE_SECONDS = 10;
    public const string CSV_NAME = "autoplay-timeline.csv";

    private readonly List<TimelineSample> _samples = new();
    private readonly List<TimelineEvent> _events = new();
    /// <summary>
    /// Unlocked floor count by factory id, as last seen by CheckMilestones; FloorsText builds its
    /// column from these counts.
    /// </summary>
    private readonly Dictionary<int, int> _floorsUnlocked = new();
    private readonly StringBuilder _floors = new();
    /// <summary>
    /// Null until the first Observe, so a purchase recorded before it gets time 0.
    /// </summary>
    private DateTime? _start;
    /// <summary>
    /// Zero at first, so the first Observe adds a row at once.
    /// </summary>
    private double _nextSample;
    private int _world;
    private bool _upgraded;

    public IReadOnlyList<TimelineSample> Samples => _samples;

    public IReadOnlyList<TimelineEvent> Events => _events;

    /// <summary>Amounts that were not finite or printed with ∞, NaN or an exponent, with where they were seen.</summary>
    public List<string> BadAmounts { get; } = new();

    /// <summary>Game-clock seconds since the first observation.</summary>
    public double Now => _start == null ? 0 : (Time.UtcNow - _start.Value).TotalSeconds;

    /// <summary>Game-clock time of the first milestone with that name, or null.</summary>
    public double? MilestoneTime(string name)
    {
        // A milestone name can be recorded twice, for example when a world is entered again;
        // scanning from the oldest event returns its first time.
        foreach (var e in _events)
        {
            if (e.Kind == TimelineEventKind.Milestone && e.What == name)
                return e.Time;
        }
        return null;
    }

    public static string FloorMilestone(int factory, int floor) => "factory " + factory + " floor " + floor;

    /// <summary>
    /// LongestFirstFactoryGap finds its end by this exact text, so recording and lookup must both
    /// build the name here.
    /// </summary>
    public static string FactoryMilestone(int factory) => "factory " + factory + " complete";

    public static string WorldMilestone(int world) => "world " + world;

    public const string FIRST_UPGRADE = "first upgrade";

    public void Purchase(double active, string what, double price)
    {
        _events.Add(new TimelineEvent(Now, active, TimelineEventKind.Purchase, what, price));
        // Only the first purchase whose name starts with "upgrade" gets past this test, and its
        // milestone follows the purchase in the list.
        if (_upgraded || !what.StartsWith("upgrade", StringComparison.Ordinal))
            return;
        _upgraded = true;
        Milestone(active, FIRST_UPGRADE);
    }

    /// <summary>Checks the milestones; adds a row when one is due.</summary>
    public void Observe(double active)
    {
        _start ??= Time.UtcNow;
        var now = Now;
        // Runs on every call, not just when a row is due, so milestones are timed more finely than
        // rows; it also refreshes the counts FloorsText reads below.
        CheckMilestones(active);
        if (now < _nextSample)
            return;
        // Counted from now rather than from the missed due time, so a jump in the clock gives one
        // row instead of a backlog: after a leap from 20 to 1820 the next is due at 1830.
        _nextSample = now + SAMPLE_SECONDS;
        var factories = FactoryMgr.Instance;
        var current = factories.GetCurrentFactory();
        var sample = new TimelineSample(now, active, CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond,
            factories.FactorysPerSecondIncome, current?.Coin ?? 0, FloorsText(), factories.CurFactoryID, factories.CurWorldID);
        _samples.Add(sample);
        CheckAmount(sample.Gold, "gold", now);
        CheckAmount(sample.Diamonds, "diamonds", now);
        CheckAmount(sample.Income, "income", now);
        CheckAmount(sample.FactoryCoins, "factory coins", now);
    }

    private void CheckMilestones(double active)
    {
        var factories = FactoryMgr.Instance;
        if (factories.CurWorldID != _world)
        {
            _world = factories.CurWorldID;
            Milestone(active, WorldMilestone(_world));
        }
        foreach (var factory in factories.FactoryDic.Values)
        {
            var unlocked = UnlockedFloors(factory);
            var known = _floorsUnlocked.GetValueOrDefault(factory.FactoryID);
            if (unlocked == known)
                continue;
            // Stored when the count falls too. A drop from 3 to 1 records nothing, and a later
            // rise to 3 records floors 2 and 3 again.
            _floorsUnlocked[factory.FactoryID] = unlocked;
            // Several floors may open between two observations; going from 0 to 3 records floors
            // 1, 2 and 3 with the same time.
            for (var floor = known + 1; floor <= unlocked; floor++)
                Milestone(active, FloorMilestone(factory.FactoryID, floor));
            if (unlocked == factory.Floors.Count && unlocked > known)
                Milestone(active, FactoryMilestone(factory.FactoryID));
        }
    }

    private void Milestone(double active, string name) =>
        _events.Add(new TimelineEvent(Now, active, TimelineEventKind.Milestone, name, 0));

    /// <summary>
    /// Gives a count, not positions, so floor milestones are numbered by how many floors are open.
    /// </summary>
    private static int UnlockedFloors(FactoryInfo factory)
    {
        var count = 0;
        foreach (var floor in factory.Floors)
        {
            if (floor.State == FloorState.Unlock)
                count++;
        }
        return count;
    }

    /// <summary>Floors unlocked per factory, "6;2;0", up to the last factory that has any.</summary>
    private string FloorsText()
    {
        _floors.Clear();
        var last = 0;
        foreach (var id in _floorsUnlocked.Keys)
        {
            if (_floorsUnlocked[id] > 0 && id > last)
                last = id;
        }
        // Walks ids from 1 and writes 0 for gaps: counts of 6, 2 and 1 for factories 1, 2 and 4
        // give "6;2;0;1". Semicolons keep the text within one CSV column, and it is empty while no
        // floor is open.
        for (var id = 1; id <= last; id++)
        {
            if (id > 1)
                _floors.Append(';');
            _floors.Append(_floorsUnlocked.GetValueOrDefault(id));
        }
        return _floors.ToString();
    }

    private void CheckAmount(double value, string what, double now)
    {
        // Tests the printed text as well as the number, since a finite value can still print
        // badly. An amount that stays bad is added again with each row.
        var text = ToolMgr.Instance.ACNum(value, false, 3);
        if (double.IsFinite(value) && !text.Contains('∞') && !text.Contains("NaN", StringComparison.Ordinal) &&
            !text.Contains("E+", StringComparison.OrdinalIgnoreCase))
            return;
        BadAmounts.Add(what + " " + value.ToString(CultureInfo.InvariantCulture) + " shown as \"" + text + "\" at " + Clock(now));
    }

    /// <summary>The rows and the events in time order, as CSV.</summary>
    public void WriteCsv(string path)
    {
        using var writer = new StreamWriter(path, false, new UTF8Encoding(false));
        writer.WriteLine("time_s,active_s,gold,diamonds,income_per_s,factory_coins,floors_unlocked,factory,world,event,price");
        var e = 0;
        foreach (var s in _samples)
        {
            // The strict comparison puts an event after a row with the same time, so a milestone
            // found by the Observe that added the row follows it.
            for (; e < _events.Count && _events[e].Time < s.Time; e++)
                WriteEvent(writer, _events[e]);
            writer.WriteLine(string.Join(',', Num(s.Time), Num(s.Active), Num(s.Gold), Num(s.Diamonds), Num(s.Income),
                Num(s.FactoryCoins), s.Floors, s.Factory, s.World, "", ""));
        }
        for (; e < _events.Count; e++)
            WriteEvent(writer, _events[e]);
    }

    /// <summary>
    /// Seven empty fields keep the event and price under their headings. Fields are joined
    /// unquoted, so a purchase name must not contain a comma.
    /// </summary>
    private static void WriteEvent(StreamWriter writer, TimelineEvent e) =>
        writer.WriteLine(string.Join(',', Num(e.Time), Num(e.Active), "", "", "", "", "", "", "",
            (e.Kind == TimelineEventKind.Milestone ? "milestone: " : "") + e.What, e.Kind == TimelineEventKind.Purchase ? Num(e.Price) : ""));

    /// <summary>The milestone table and the longest gaps between purchases, as text.</summary>
    public string Summary(string heading)
    {
        var text = new StringBuilder(heading).AppendLine();
        text.AppendLine("  game time   active     milestone");
        foreach (var e in _events)
        {
            if (e.Kind == TimelineEventKind.Milestone)
                text.Append("  ").Append(Clock(e.Time).PadLeft(9)).Append("  ").Append(Clock(e.Active).PadLeft(9)).Append("  ").AppendLine(e.What);
        }
        var purchases = 0;
        foreach (var e in _events)
            purchases += e.Kind == TimelineEventKind.Purchase ? 1 : 0;
        text.Append("  purchases: ").Append(purchases).AppendLine();
        text.Append("  longest active wait between purchases in the first factory: ").AppendLine(Clock(LongestFirstFactoryGap()));
        if (_samples.Count > 0)
        {
            var last = _samples[^1];
            text.Append("  at the end (").Append(Clock(last.Time)).Append("): gold ").Append(ToolMgr.Instance.ACNum(last.Gold, false, 3))
                .Append(", diamonds ").Append(ToolMgr.Instance.ACNum(last.Diamonds, false, 3))
                .Append(", income ").Append(ToolMgr.Instance.ACNum(last.Income, false, 3)).Append("/s, floors ").AppendLine(last.Floors);
        }
        text.Append("  amounts not finite or misprinted: ").Append(BadAmounts.Count).AppendLine();
        foreach (var bad in BadAmounts.Take(5))
            text.Append("    ").AppendLine(bad);
        return text.ToString();
    }

    /// <summary>Active seconds of the longest stretch without a purchase before the first factory was complete.</summary>
    public double LongestFirstFactoryGap()
    {
        // Without a completed first factory there is no cut-off and all purchases count.
        var end = MilestoneTime(FactoryMilestone(1)) ?? double.MaxValue;
        var longest = 0.0;
        var previous = 0.0;
        foreach (var e in _events)
        {
            if (e.Kind != TimelineEventKind.Purchase || e.Time > end)
                continue;
            // The cut-off uses game time but the gap uses active time. With previous starting at
            // 0, purchases at active 5, 12 and 40 give gaps of 5, 7 and 28, so 28 is returned.
            longest = Math.Max(longest, e.Active - previous);
            previous = e.Active;
        }
        return longest;
    }

    public static string Clock(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        // Days are folded into hours: 90061.9 seconds gives "25:01:01". Negative input shows as
        // zero.
        return (span.Days * 24 + span.Hours) + span.ToString("\\:mm\\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The invariant culture keeps a decimal comma from splitting a CSV field, and "R" lets the
    /// value be read back exactly.
    /// </summary>
    private static string Num(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
