/*
 * Times two small hot paths, number formatting and message delivery, against the game's
 * singletons. Setup loads the unit table that formatting needs and registers ten receivers, which
 * all add into this instance's _received.
 */
using Mudworks.Tests.Shared;
using BenchmarkDotNet.Attributes;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>The number formatting every label uses, and one bus delivery to ten handlers.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Receivers = 10;

    /// <summary>
    /// The count must equal OperationsPerInvoke on ACNumSpread, 14, or the time per number comes
    /// out wrong.
    /// </summary>
    private readonly double[] _amounts =
    {
        0, 7, 999.6, 1500, 12340, 123456, 999999, 1234567, 5.5e9, 7.25e12, 3.3e15, 1e18, 4.2e24, 9.99e29,
    };

    private readonly SendArgs _goldArgs = new(5.0, 1005.0);
    private int _received;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new CapturingLogSink();
        GameReset.All();
        Runtime.Reset();
        var units = "units\nUnitsID\tPart\n";
        for (var k = 0; k < 12; k++)
            units += k + "\tu" + k + "\n";
        Tables.LoadText<RefUnits>(units);
        for (var i = 0; i < Receivers; i++)
            Send.RegisterMsg(SendType.GoldChange, new Receiver(this).OnGoldChange);
    }

    [Benchmark(OperationsPerInvoke = 14)]
    public int ACNumSpread()
    {
        // Summing the lengths uses every formatted string, so none of the calls can be dropped.
        var length = 0;
        foreach (var amount in _amounts)
            length += ToolMgr.Instance.ACNum(amount, false, 3).Length;
        return length;
    }

    [Benchmark]
    public int SendToTenReceivers()
    {
        Send.SendMsg(SendType.GoldChange, _goldArgs);
        return _received;
    }

    private sealed class Receiver
    {
        private readonly FrameBenchmarks _owner;

        public Receiver(FrameBenchmarks owner) => _owner = owner;

        /// <summary>
        /// The argument is unboxed as the double it was stored as, then cut to int. One send adds
        /// 10 * 5 = 50.
        /// </summary>
        public void OnGoldChange(SendArgs objs) => _owner._received += (int)(double)objs[0];
    }
}
