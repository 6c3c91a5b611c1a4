/*
 * Tests the static message bus Send: handlers are registered per SendType, SendMsg calls them in
 * registration order, and arguments travel as SendArgs. Handlers append words to _calls, so each
 * comparison with an expected array checks which handlers ran, how often and in what order. The
 * re-entrancy tests rest on one rule: a delivery runs over the handler list as it stood when that
 * send began, so registering or unregistering inside a handler affects later sends only. The
 * remaining tests cover argument kinds, allocation, failures, reset and the fixed message numbers.
 */
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class BusTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the scope is opened before a
    /// test body runs and Dispose closes it afterwards.
    /// </summary>
    private readonly GameScope _scope = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Handlers_run_in_registration_order_with_the_senders_arguments()
    {
        // Starts as null so that the comparison below also fails when the handler was not called
        // at all.
        object?[]? seenByA = null;
        object?[]? seenByB = null;
        Send.RegisterMsg(SendType.GoldChange, objs => { seenByA = objs.ToObjects(); _calls.Add("a"); });
        Send.RegisterMsg(SendType.GoldChange, objs => { seenByB = objs.ToObjects(); _calls.Add("b"); });

        Send.SendMsg(SendType.GoldChange, 5.0, 10.0);

        Assert.Equal(new[] { "a", "b" }, _calls);
        Assert.Equal(new object[] { 5.0, 10.0 }, seenByA);
        Assert.Equal(new object[] { 5.0, 10.0 }, seenByB);
    }

    [Fact]
    public void A_send_without_arguments_passes_none()
    {
        // Starts at -1, a length no argument list can have, so a handler that never ran is told
        // apart from one that saw zero arguments.
        var seen = -1;
        Send.RegisterMsg(SendType.SaveGame, objs => seen = objs.Length);

        Send.SendMsg(SendType.SaveGame);

        Assert.Equal(0, seen);
    }

    [Fact]
    public void Arguments_arrive_as_the_kinds_they_were_sent_as()
    {
        var worker = new object();
        object?[]? seen = null;
        Send.RegisterMsg(SendType.ShowFlyCoin, objs => seen = objs.ToObjects());

        // The enum and the plain object need the explicit SendArg.Enum and SendArg.Ref wrappers,
        // while the vector and the long are passed as they are.
        Send.SendMsg(SendType.ShowFlyCoin, new SendArgs(SendArg.Enum(CurrencyType.Diamond), new System.Numerics.Vector3(1, 2, 3), 7L, SendArg.Ref(worker)));
        Assert.Equal(new object[] { CurrencyType.Diamond, new System.Numerics.Vector3(1, 2, 3), 7L, worker }, seen);

        // Overwrites seen, so the first delivery has to be checked before this send.
        Send.SendMsg(SendType.ShowFlyCoin, 1.5f, true, "name");
        Assert.Equal(new object[] { 1.5f, true, "name" }, seen);
    }

    [Fact]
    public void Reading_an_argument_as_another_kind_fails_as_an_unboxing_cast_would()
    {
        var args = new SendArgs(2.0, SendArg.Enum(CurrencyType.Cash), "text");

        // The argument holds the double 2.0. Reading it as int throws instead of converting to 2,
        // so sender and handler must agree on the exact kind.
        Assert.Throws<InvalidCastException>(() => (int)args[0]);
        Assert.Throws<InvalidCastException>(() => args[1].AsEnum<MissionType>());
        // Cast throws on a mismatched reference type, while As, checked below, gives null for the
        // same argument.
        Assert.Throws<InvalidCastException>(() => args[2].Cast<TipInfo>());
        Assert.Throws<IndexOutOfRangeException>(() => args[3]);
        Assert.Equal(CurrencyType.Cash, args[1].AsEnum<CurrencyType>());
        Assert.Equal(2.0, args[0].Number);
        Assert.Null(args[2].As<TipInfo>());
    }

    private enum Narrow : byte { One = 1 }

    /// <summary>
    /// 1L &lt;&lt; 40 is 1099511627776, far beyond the range of int, so it could not pass through
    /// an int without losing its value.
    /// </summary>
    private enum Wide : long { Far = 1L << 40 }

    [Fact]
    public void Only_int_enums_travel_whole_so_others_are_refused()
    {
        Assert.Throws<ArgumentException>(() => SendArg.Enum(Wide.Far));
        Assert.Throws<ArgumentException>(() => SendArg.Enum(Narrow.One));
        // The refusal also holds on the reading side: the argument itself is a valid int enum, but
        // asking for it as Wide throws rather than returning false.
        Assert.Throws<ArgumentException>(() => SendArg.Enum(CurrencyType.Cash).TryEnum(out Wide _));
    }

    [Fact]
    public void A_send_to_handlers_allocates_nothing()
    {
        var sum = 0.0;
        Send.RegisterMsg(SendType.FloorEarnCoin, objs => sum += (double)objs[1]);
        Send.RegisterMsg(SendType.FloorEarnCoin, objs => sum += ((System.Numerics.Vector3)objs[2]).Y);
        // Each send adds 2.0 from the first handler and Y = 1 from the second, so 3 in total.
        void Sends(int count)
        {
            for (var i = 0; i < count; i++)
                Send.SendMsg(SendType.FloorEarnCoin, 1, 2.0, new System.Numerics.Vector3(0, 1, 0));
        }

        // Warm-up sends let one-time costs fall before the first reading, so that only the steady
        // state is measured. The counter covers the current thread alone, which keeps tests on
        // other threads out of the result.
        Sends(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Sends(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 10 warm-up and 100 measured sends at 3 each give 330, which proves that the handlers
        // really ran during the measurement.
        Assert.Equal(330.0, sum);
    }

    [Fact]
    public void A_handler_that_unregisters_itself_is_still_called_for_the_current_message_only()
    {
        // Declared before the lambda is assigned, because the lambda has to capture the variable
        // that will hold it in order to unregister itself.
        BroadcastCallBack? self = null;
        self = _ =>
        {
            _calls.Add("self");
            Send.UnregisterMsg(SendType.FloorUnlock, self!);
        };
        Send.RegisterMsg(SendType.FloorUnlock, self);
        Send.RegisterMsg(SendType.FloorUnlock, _ => _calls.Add("other"));

        Send.SendMsg(SendType.FloorUnlock);
        Send.SendMsg(SendType.FloorUnlock);

        // The first send gives self and other. Removing self in mid-delivery must not make the bus
        // skip other, and the second send reaches other alone.
        Assert.Equal(new[] { "self", "other", "other" }, _calls);
    }

    [Fact]
    public void A_handler_removed_by_an_earlier_one_is_still_called_in_that_delivery()
    {
        // Kept in a variable because unregistering needs the same delegate; a second lambda with
        // the same body would not be equal to it.
        BroadcastCallBack second = _ => _calls.Add("second");
        Send.RegisterMsg(SendType.FloorUnlock, _ => { _calls.Add("first"); Send.UnregisterMsg(SendType.FloorUnlock, second); });
        Send.RegisterMsg(SendType.FloorUnlock, second);

        Send.SendMsg(SendType.FloorUnlock);
        Send.SendMsg(SendType.FloorUnlock);

        // During the first send, second is already unregistered when its turn comes but still
        // runs. On the second send only first is left, and its repeated unregister has no effect.
        Assert.Equal(new[] { "first", "second", "first" }, _calls);
    }

    [Fact]
    public void A_handler_registered_during_delivery_waits_for_the_next_send()
    {
        var added = false;
        Send.RegisterMsg(SendType.FloorUnlock, _ =>
        {
            _calls.Add("outer");
            // Without this guard the second send would register another late handler.
            if (added)
                return;
            added = true;
            Send.RegisterMsg(SendType.FloorUnlock, _ => _calls.Add("late"));
        });

        Send.SendMsg(SendType.FloorUnlock);
        Assert.Equal(new[] { "outer" }, _calls);

        Send.SendMsg(SendType.FloorUnlock);
        Assert.Equal(new[] { "outer", "outer", "late" }, _calls);
    }

    /// <summary>
    /// Trace: the outer send covers a and b. Handler a logs a0, raises depth to 1, registers c and
    /// sends again; the inner send covers a, b and c, logging a1 (depth becomes 2), b2 and c2. The
    /// outer delivery then resumes with b2 and never reaches c, which was not in its snapshot.
    /// Depth is never lowered, hence the final b2.
    /// </summary>
    [Fact]
    public void A_nested_send_of_the_same_type_completes_depth_first_over_a_fresh_snapshot()
    {
        var depth = 0;
        Send.RegisterMsg(SendType.FactoryChange, _ =>
        {
            _calls.Add("a" + depth);
            if (depth++ == 0)
            {
                // Registered now, so only the inner send (a new snapshot) sees it.
                Send.RegisterMsg(SendType.FactoryChange, _ => _calls.Add("c" + depth));
                Send.SendMsg(SendType.FactoryChange);
            }
        });
        Send.RegisterMsg(SendType.FactoryChange, _ => _calls.Add("b" + depth));

        Send.SendMsg(SendType.FactoryChange);

        Assert.Equal(new[] { "a0", "a1", "b2", "c2", "b2" }, _calls);
    }

    [Fact]
    public void Nested_sends_of_other_types_keep_each_delivery_whole()
    {
        // The inner deliveries are longer than the outer one: each needs a snapshot of its own.
        Send.RegisterMsg(SendType.GodUpgrade, _ => { _calls.Add("god1"); Send.SendMsg(SendType.RefreshGodUpgrade); });
        Send.RegisterMsg(SendType.GodUpgrade, _ => _calls.Add("god2"));
        Send.RegisterMsg(SendType.RefreshGodUpgrade, _ => { _calls.Add("refresh1"); Send.SendMsg(SendType.CheckDiamondEnough); });
        Send.RegisterMsg(SendType.RefreshGodUpgrade, _ => _calls.Add("refresh2"));
        Send.RegisterMsg(SendType.RefreshGodUpgrade, _ => _calls.Add("refresh3"));
        Send.RegisterMsg(SendType.CheckDiamondEnough, _ => _calls.Add("check"));

        Send.SendMsg(SendType.GodUpgrade);
        // The second round shows that the nested deliveries left nothing behind that changes a
        // later one.
        Send.SendMsg(SendType.GodUpgrade);

        var once = new[] { "god1", "refresh1", "check", "refresh2", "refresh3", "god2" };
        Assert.Equal(once.Concat(once), _calls);
    }

    [Fact]
    public void A_failing_handler_ends_the_delivery_and_reaches_the_sender()
    {
        Send.RegisterMsg(SendType.FloorEarnCoin, _ => _calls.Add("before"));
        // Reading 1.5 as int throws here, before the text is added, so the failed send logs
        // neither cast nor after.
        Send.RegisterMsg(SendType.FloorEarnCoin, objs => _calls.Add("cast " + (int)objs[0]));
        Send.RegisterMsg(SendType.FloorEarnCoin, _ => _calls.Add("after"));

        Assert.Throws<InvalidCastException>(() => Send.SendMsg(SendType.FloorEarnCoin, 1.5));
        Assert.Equal(new[] { "before" }, _calls);

        // The bus is still whole after the failure.
        Send.SendMsg(SendType.FloorEarnCoin, 3);
        // The first before comes from the failed send, the other three entries from the complete
        // one.
        Assert.Equal(new[] { "before", "before", "cast 3", "after" }, _calls);
    }

    [Fact]
    public void A_duplicate_registration_is_ignored_and_one_unregister_removes_it()
    {
        BroadcastCallBack handler = Handler;
        Send.RegisterMsg(SendType.GoldChange, handler);
        // Naming the method again makes a new delegate object that equals the first, having the
        // same target and method. Duplicates are therefore recognised by equality, not by
        // reference.
        Send.RegisterMsg(SendType.GoldChange, Handler);
        Send.SendMsg(SendType.GoldChange);
        Assert.Single(_calls);

        Send.UnregisterMsg(SendType.GoldChange, Handler);
        Send.SendMsg(SendType.GoldChange);
        // Still one entry: had the duplicate been stored, a single unregister would have left one
        // handler behind and this send would have added a second.
        Assert.Single(_calls);
    }

    [Fact]
    public void Sending_or_unregistering_an_unknown_type_does_nothing()
    {
        Send.UnregisterMsg(SendType.WorkerDie, Handler);
        Send.SendMsg(SendType.WorkerDie);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Reset_drops_every_registration()
    {
        Send.RegisterMsg(SendType.GoldChange, Handler);

        GameReset.All();
        Send.SendMsg(SendType.GoldChange);

        Assert.Empty(_calls);
    }

    /// <summary>
    /// Pins sample values across the range, so that inserting or reordering enum members, which
    /// would shift the numbers after them, fails here.
    /// </summary>
    [Theory]
    [InlineData(SendType.TimeUpdate, 1)]
    [InlineData(SendType.GoldChange, 6)]
    [InlineData(SendType.FloorEarnCoin, 17)]
    [InlineData(SendType.SaveGame, 44)]
    [InlineData(SendType.ShowTip, 65)]
    [InlineData(SendType.CameraToGod, 77)]
    public void Message_numbers_are_fixed(SendType type, int number) => Assert.Equal(number, (int)type);

    [Fact]
    public void The_message_types_are_numbered_one_to_seventy_eight()
    {
        // 78 is the game's own: the save refusing writes.
        var values = Enum.GetValues<SendType>().Select(t => (int)t);
        // Enum.GetValues returns the values in ascending order and repeats aliases, so a gap, a
        // duplicate or a number beyond 78 breaks the equality.
        Assert.Equal(Enumerable.Range(1, 78), values);
    }

    private void Handler(SendArgs _) => _calls.Add("handler");
}
