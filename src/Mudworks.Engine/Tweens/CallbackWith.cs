namespace Mudworks.Engine;

/// <summary>Calls a callback of one target type with its target; one per type, made once.</summary>
internal static class CallbackWith<T> where T : class
{
    public static readonly Action<Delegate, object> Invoke = static (callback, target) => ((Action<T>)callback)((T)target);
}
