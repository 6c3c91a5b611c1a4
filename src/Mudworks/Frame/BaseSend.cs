namespace Mudworks;

/// <summary>
/// A synchronous message bus. A send calls every handler of its type in registration order, over a snapshot of
/// the list taken at send time; a handler's failure ends the delivery and reaches the sender.
/// </summary>
public abstract class BaseSend<T, K> : Singleton<K> where T : struct, Enum where K : class, new()
{
    private readonly Dictionary<T, List<BroadcastCallBack>> broadcastTable = new();

    // Snapshots come from here instead of a new list per send; a re-entrant send takes its own array.
    private readonly Stack<BroadcastCallBack[]> _spareSnapshots = new();

    public void BaseRegisterMsg(T _type, BroadcastCallBack _callback)
    {
        if (!broadcastTable.TryGetValue(_type, out var list))
        {
            list = new List<BroadcastCallBack>();
            broadcastTable.Add(_type, list);
        }
        if (!list.Contains(_callback))
            list.Add(_callback);
    }

    public void BaseUnregisterMsg(T _type, BroadcastCallBack _callback)
    {
        if (broadcastTable.TryGetValue(_type, out var list))
            list.Remove(_callback);
    }

    public void BaseSendMsg(T _type, SendArgs _objs)
    {
        if (!broadcastTable.TryGetValue(_type, out var list))
            return;
        var count = list.Count;
        var snapshot = RentSnapshot(count);
        list.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
                snapshot[i](_objs);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            _spareSnapshots.Push(snapshot);
        }
    }

    /// <summary>True when a send of this type would reach a handler; lets a sender skip building its arguments.</summary>
    public bool BaseHasListener(T _type) => broadcastTable.TryGetValue(_type, out var list) && list.Count > 0;

    /// <summary>The handlers of a type in delivery order.</summary>
    internal IReadOnlyList<BroadcastCallBack> CallbacksOf(T type) =>
        broadcastTable.TryGetValue(type, out var list) ? list : Array.Empty<BroadcastCallBack>();

    private BroadcastCallBack[] RentSnapshot(int count)
    {
        if (_spareSnapshots.TryPop(out var spare) && spare.Length >= count)
            return spare;
        // A too-small spare is dropped; the bigger one replaces it once returned.
        return new BroadcastCallBack[Math.Max(count, 8)];
    }
}
