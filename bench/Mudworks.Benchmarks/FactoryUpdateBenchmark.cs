/*
 * Setup feeds small hand-written tables and saved levels to the game's singleton managers, then
 * FactoryFrame times one FactoryMgr update over them. Tables and preferences must be in place
 * before the Init calls, which build the factories from them. The closing Tick matters too, since
 * FactoryFrame never ticks the engine and keeps using the frame time set there.
 */
using Mudworks.Tests.Shared;
using System.Text;
using BenchmarkDotNet.Attributes;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>
/// One frame of the factory economy: a world of three factories whose 18 floors (level 25) hold 5 workers each,
/// some walking out and some working. Target: under 50 µs and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class FactoryUpdateBenchmark
{
    private const int Factories = 3;
    private const int WorkersPerFloor = 5;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new CapturingLogSink();
        GameReset.All();
        Runtime.Reset(random: new SeededRandom(1));
        RefDataMgr.ClearAll();
        Tables.LoadText<RefFloor>(FloorTable());
        Tables.LoadText<RefWorld>("worlds\nIndex\tWorldID\tMapName\tStartFactory\tEndFactory\n100\t100\tValley\t1\t3\n");
        // The only product row is for level 25, so it must change together with the level saved
        // below.
        Tables.LoadText<RefProduct>("products\nLv\tSpeed\n25\t2.5\n");
        for (var id = 1; id <= Factories * 6; id++)
        {
            // Floor id and factory number, six floors to a factory: floor 7 gives "_7_2".
            var suffix = "_" + id + "_" + ((id - 1) / 6 + 1);
            Runtime.Current.Preferences.SetInt("FLOOR_LEVEL" + suffix, 25);
            Runtime.Current.Preferences.SetInt("WorkerCount" + suffix, WorkersPerFloor);
        }
        CurrencyMgr.Instance.Init();
        BoostMgr.Instance.Init();
        OfflineMgr.Instance.Init();
        FactoryMgr.Instance.Init();
        foreach (var factory in FactoryMgr.Instance.FactoryDic.Values)
        {
            factory.SetHumanLifespan(int.MaxValue);
            foreach (var floor in factory.Floors)
            {
                floor.InitWorker();
                // Every second worker starts working: of five, indices 0, 2 and 4, leaving two in
                // their initial state.
                for (var i = 0; i < floor.WorkerInfoList.Count; i += 2)
                    floor.WorkerInfoList[i].SwitchState(WorkerState.Working);
            }
        }
        // Sets the frame time every update reads.
        Runtime.Current.Tick(1f / 60f);
    }

    [Benchmark]
    public void FactoryFrame() => FactoryMgr.Instance.Update();

    /// <summary>
    /// Builds tab-separated text: table name, column names, then a row per floor. Floor 8 lands in
    /// factory 2 with product type 2. Factories run from 1 to 3, matching the world row.
    /// </summary>
    private static string FloorTable()
    {
        var text = new StringBuilder("floors\nFloorID\tFactory\tGrindRate\tUnlockTime\tFactoryType\tProductID\tProductType\tTipModel\n");
        for (var id = 1; id <= Factories * 6; id++)
            text.Append(id).Append('\t').Append((id - 1) / 6 + 1).Append("\t1\t0\tPlace\t").Append(id).Append('\t').Append((id - 1) % 6 + 1).Append("\t1\n");
        return text.ToString();
    }
}
