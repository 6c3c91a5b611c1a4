namespace Mudworks;

/// <summary>A process-wide instance created on first access.</summary>
public abstract class Singleton<T> : ISingleton where T : class, new()
{
    private static T? _instance;

    static Singleton() => GameReset.Register(static () => _instance = null);

    public static T Instance => _instance ??= new T();
}
