using Mudworks.Engine;
using Mudworks.Tests.Shared;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Reliability;

/// <summary>The save refuses writes in the middle of a run: play goes on, nothing is lost, and every autosave retries.</summary>
public sealed class RefusedWriteTests
{
    public static TheoryData<string> Faults => [SaveFaults.FullDisk, SaveFaults.ReadOnly];

    [Theory]
    [MemberData(nameof(Faults))]
    public void ProgressIsHeldUntilAnAutosaveGetsItIn(string fault)
    {
        using var game = HeadlessGame.Start(sqlite: true);
        var store = (SqlitePreferenceStore)game.Store;
        var changes = 0;
        Send.RegisterMsg(SendType.SaveRefusedChange, _ => changes++);
        CurrencyMgr.Instance.AddCoin(1000);
        var factory = FactoryMgr.Instance.GetCurrentFactory()!;
        factory.Coin = 40;
        factory.SaveData();
        game.LogSink.Clear();

        SaveFaults.Refuse(store, fault);
        // The disk fills up with whatever is written next.
        var written = 0;
        while (!LocalSave.SaveRefused && written < 10_000)
            LocalSave.SetString("filler" + written++, new string('x', 200));
        CurrencyMgr.Instance.AddCoin(500);
        factory.CollectCoin();
        game.RunSeconds(Launch.AUTOSAVE_INTERVAL + 1);

        var error = Assert.Single(game.LogSink.Errors);
        Assert.Contains("refused", error);
        Assert.True(LocalSave.SaveRefused);
        Assert.True(NotSavedLineShown());
        Assert.Equal(1, changes);
        Assert.Equal(1540, CurrencyMgr.Instance.Gold);
        Assert.Equal("1540", LocalSave.GetString("Gold", "0"));
        // The save keeps the gold and the coin store as they were together: the coins are paid once.
        Assert.Equal("1000", store.GetString("Gold"));
        Assert.Equal("40", store.GetString("Factory_FACTORY_COIN_KEY" + factory.FactoryID));

        SaveFaults.Mend(store);
        game.RunSeconds(Launch.AUTOSAVE_INTERVAL + 1);

        Assert.False(LocalSave.SaveRefused);
        Assert.False(NotSavedLineShown());
        Assert.Equal(2, changes);
        Assert.Single(game.LogSink.Errors);
        game.Quit();
        game.RestartFromDisk();
        Assert.Equal(1540, CurrencyMgr.Instance.Gold);
        Assert.Equal(0, FactoryMgr.Instance.GetCurrentFactory()!.Coin);
        Assert.Equal(new string('x', 200), LocalSave.GetString("filler" + (written - 1), ""));
    }

    // The currency bar's warning line, as the player sees it.
    private static bool NotSavedLineShown() => TopDataWindow.Instance?.txtNotSaved?.SceneObject.ActiveInHierarchy == true;
}
