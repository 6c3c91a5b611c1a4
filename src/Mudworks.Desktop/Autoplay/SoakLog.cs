/*
 * Collects periodic health readings of a long automated run and turns them into log lines and a
 * closing table. The constructor puts a counting sink in front of the current log sink, so it has
 * to run before the errors it should count. Take is then called once per hour or minute and
 * appends to the list that Table later formats. StoppedBy must be set before Table is called to
 * appear in it, and Dispose comes last to take the counting sink out again.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Mudworks.Engine;
using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

/// <summary>
/// The long-run check of an automated run: a reading every game hour headless, or every minute in the window, each
/// logged as one line as it is taken and kept for the report's table. While it is open it counts the error lines.
/// </summary>
public sealed class SoakLog : IDisposable
{
    /// <summary>
    /// Bytes in a binary megabyte, 1024 × 1024; the KB figures divide by 1024 in the same way.
    /// </summary>
    private const double MB = 1048576.0;

    private readonly string _dataDirectory;
    private readonly string _unit;
    private readonly ErrorCountingSink _errors;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly List<SoakReading> _readings = new();

    /// <param name="unit">What one reading stands for: "game hour" or "minute".</param>
    public SoakLog(string dataDirectory, string unit)
    {
        _dataDirectory = dataDirectory;
        _unit = unit;
        // The current sink is wrapped before it is replaced, so lines still reach it and Dispose
        // can find it again through Inner.
        _errors = new ErrorCountingSink(Log.Sink);
        Log.Sink = _errors;
    }

    public IReadOnlyList<SoakReading> Readings => _readings;

    /// <summary>What ended the run early (an exception, the player stopping), or null.</summary>
    public string? StoppedBy { get; set; }

    public SoakReading Take(int index, Runtime runtime, FrameFigures? frames = null)
    {
        // Collecting first leaves only memory still in use, so readings can be compared with each
        // other. It also pauses the program, which is why SoakMeter restarts its clock after a
        // reading.
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        var save = Path.Combine(_dataDirectory, SqlitePreferenceStore.FileName);
        // Resident megabytes become bytes here so that they are divided by MB like the heap when
        // printed. The "-wal" file is SQLite's write-ahead log, where recent writes can sit before
        // they reach the main file.
        var reading = new SoakReading(index, _wall.Elapsed.TotalSeconds, SystemLoad.LastMinute(), heap, (long)(ProcessMemory.ResidentMegabytes() * MB), FileBytes(save), FileBytes(save + "-wal"),
            SceneCensus.Take(runtime), _errors.Errors, frames);
        _readings.Add(reading);
        Log.Info(Line(reading));
        // The error count was taken above, before this line is logged, so a reading does not count
        // its own complaint about transforms.
        if (reading.Census.FirstNonFinite is { } where)
            Log.Error("Soak " + _unit + " " + index + ": " + reading.Census.NonFinite + " transforms not finite, the first " + where);
        return reading;
    }

    private string Line(SoakReading r)
    {
        var c = r.Census;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"Soak {_unit} {r.Index}: {r.WallSeconds:F1} s wall clock, load {r.Load:F2}, heap {r.HeapBytes / MB:F1} MB, RSS {r.RssBytes / MB:F1} MB, save.db {r.SaveBytes / 1024.0:F0} KB (+{r.SaveLogBytes / 1024.0:F0} KB log), {c.Objects} objects, pool {c.PoolMade} made / {c.PoolIdle} idle, {c.Behaviours} behaviours, {c.Coroutines} routines, {c.Tweens} tweens, {r.Errors} errors, {c.NonFinite} not finite");
        return r.Frames is { } f ? line + string.Create(CultureInfo.InvariantCulture, $", {f.Frames} frames, median {f.Median:F2} ms, p95 {f.P95:F2} ms, max {f.Max:F1} ms") : line;
    }

    /// <summary>The readings as a table, and the run's verdict lines under it.</summary>
    public string Table()
    {
        var text = new StringBuilder();
        // The first reading decides whether the frame columns get a heading. That suffices because
        // one run passes frame figures either with each reading, as SoakMeter does, or with none,
        // as the headless run does.
        var framed = _readings.Count > 0 && _readings[0].Frames != null;
        text.Append("Soak, a reading every ").Append(_unit).Append(" (").Append(Environment.ProcessorCount).AppendLine(" processors)");
        text.Append(_unit == "minute" ? "  minute" : "    hour").Append("   wall s   load  heap MB   RSS MB  save KB   log KB  objects  pool made  pool idle  behaviours  routines  tweens  errors  not finite");
        text.AppendLine(framed ? "  frames  median ms  p95 ms  max ms" : "");
        foreach (var r in _readings)
        {
            var c = r.Census;
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"  {r.Index,6} {r.WallSeconds,8:F1} {r.Load,6:F2} {r.HeapBytes / MB,8:F1} {r.RssBytes / MB,8:F1} {r.SaveBytes / 1024.0,8:F0} {r.SaveLogBytes / 1024.0,8:F0} {c.Objects,8} {c.PoolMade,10} {c.PoolIdle,10} {c.Behaviours,11} {c.Coroutines,9} {c.Tweens,7} {r.Errors,7} {c.NonFinite,11}"));
            if (r.Frames is { } f)
                text.Append(string.Create(CultureInfo.InvariantCulture, $" {f.Frames,7} {f.Median,10:F2} {f.P95,7:F2} {f.Max,7:F1}"));
            text.AppendLine();
        }
        if (_readings.Count > 0)
        {
            var first = _readings[0];
            var last = _readings[^1];
            // Each peak is found separately and may come from a different reading. The save and
            // its log are added per reading first: 100 + 50 KB and then 120 + 10 KB give 150, not
            // 170.
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"  heap {first.HeapBytes / MB:F1} MB after {_unit} {first.Index}, {last.HeapBytes / MB:F1} MB after {_unit} {last.Index}, at most {Max(r => r.HeapBytes) / MB:F1} MB; RSS at most {Max(r => r.RssBytes) / MB:F1} MB; save.db at most {Max(r => r.SaveBytes + r.SaveLogBytes) / 1024.0:F0} KB with its log"))
                .AppendLine();
        }
        // The live error count is used, not the last reading's, so an exception logged after that
        // reading is included.
        text.Append("  transforms not finite: ").Append(Max(r => r.Census.NonFinite)).Append(", error lines: ").Append(_errors.Errors)
            .Append(", stopped early: ").AppendLine(StoppedBy ?? "no");
        return text.ToString();
    }

    private long Max(Func<SoakReading, long> value)
    {
        // Starting from 0 gives 0 when there are no readings; sizes and counts are not negative,
        // so it does not distort the others.
        var max = 0L;
        foreach (var r in _readings)
            max = Math.Max(max, value(r));
        return max;
    }

    /// <summary>
    /// A missing file counts as 0 bytes, as when there is no write-ahead log beside the save.
    /// </summary>
    private static long FileBytes(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    /// <summary>Puts the log back as it was before the soak counted its errors.</summary>
    public void Dispose()
    {
        // A sink installed on top later is left in place, and a second call finds nothing to undo.
        if (Log.Sink == _errors)
            Log.Sink = _errors.Inner;
    }
}
