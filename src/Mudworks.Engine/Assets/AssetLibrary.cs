namespace Mudworks.Engine;

/// <summary>
/// Resolves resource paths: text files under content roots, and anything registered by path
/// (prefab builders, sprites, animator controllers). Each path is built once and cached; a miss is null.
/// </summary>
public sealed class AssetLibrary
{
    private readonly List<string> _textRoots = new();
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly List<Func<string, object?>> _resolvers = new();

    /// <summary>A folder whose "{path}.txt" files load as <see cref="TextAsset"/>.</summary>
    public void AddTextRoot(string directory) => _textRoots.Add(directory);

    public void Register(string path, Func<object> factory)
    {
        _factories[path] = factory;
        _cache.Remove(path);
    }

    /// <summary>A fallback that may answer any path, e.g. the sprite atlas for "Atlas/UI/*".</summary>
    public void AddResolver(Func<string, object?> resolver) => _resolvers.Add(resolver);

    public T? Load<T>(string path) where T : class => Load(path) as T;

    public object? Load(string path)
    {
        if (_cache.TryGetValue(path, out var cached))
            return cached;
        var asset = Build(path);
        if (asset != null)
            _cache[path] = asset;
        return asset;
    }

    /// <summary>Drops cached assets so the next load builds them again.</summary>
    public void UnloadUnused() => _cache.Clear();

    private object? Build(string path)
    {
        if (_factories.TryGetValue(path, out var factory))
            return factory();
        foreach (var root in _textRoots)
        {
            var file = Path.Combine(root, path + ".txt");
            if (File.Exists(file))
                return new TextAsset(Path.GetFileName(path), File.ReadAllText(file));
        }
        foreach (var resolver in _resolvers)
        {
            if (resolver(path) is { } found)
                return found;
        }
        return null;
    }
}
