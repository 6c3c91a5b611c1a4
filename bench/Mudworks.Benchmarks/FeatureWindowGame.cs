using System.Globalization;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>The game started headless on a developed save (floors, research, CEOs, currencies), up to its main screen.</summary>
public static class FeatureWindowGame
{
    public const float FrameTime = 1f / 60f;

    public static HeadlessHost Start()
    {
        var store = new MemoryPreferenceStore();
        int[] levels = { 25, 18, 12, 6, 2 };
        for (var floor = 1; floor <= levels.Length; floor++)
            store.SetInt(FloorInfo.FLOOR_LEVEL + "_" + floor + "_1", levels[floor - 1]);
        store.SetInt(CEOMgr.HIRE_CEO_COUNT_KEY, 3);
        for (var ceo = 1; ceo <= 3; ceo++)
            store.SetInt(CEOInfo.CEO_LV_KEY + ceo, ceo);
        store.SetString(CurrencyMgr.GOLD, 12_345_678.ToString(CultureInfo.InvariantCulture));
        store.SetString(CurrencyMgr.DIAMOND_KEY, "850");

        var host = new HeadlessHost(preferences: store, random: new SeededRandom(1));
        var data = Path.Combine(Path.GetTempPath(), "mudworks-bench-" + Guid.NewGuid().ToString("N"));
        GameStart.CreateStartScene(new GameOptions(data, AdManager.ADS_INSTANT));
        for (var i = 0; i < 300 && GameStateMgr.Instance.curState != GameState.Main; i++)
            host.Step(FrameTime);
        host.StepFrames(60);
        return host;
    }

    /// <summary>One frame as the window host runs it: the engine's tick and the UI's draw walk.</summary>
    public static void Frame(HeadlessHost host)
    {
        host.Runtime.Tick(FrameTime);
        host.Runtime.Ui.BuildDrawList();
    }
}
