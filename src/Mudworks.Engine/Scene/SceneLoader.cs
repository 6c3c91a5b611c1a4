namespace Mudworks.Engine;

/// <summary>
/// Named scenes: a load destroys every root not marked to survive scene changes, then runs the scene's builder.
/// </summary>
public sealed class SceneLoader
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly SceneGraph _scene;
    private SceneLoadOperation? _pending;

    internal SceneLoader(SceneGraph scene) => _scene = scene;

    public string ActiveScene { get; private set; } = "";

    public void Register(string name, Action build) => _builders[name] = build;

    /// <summary>Loads at once; false (with an error line) for an unknown scene.</summary>
    public bool Load(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return false;
        }
        for (var i = _scene.Roots.Count - 1; i >= 0; i--)
        {
            var root = _scene.Roots[i];
            if (!root.DontDestroyOnLoad)
                SceneObject.Destroy(root);
        }
        ActiveScene = name;
        build();
        return true;
    }

    /// <summary>Starts a load that happens at the start of the next frame; progress is 0 until then, 1 after.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        _pending = new SceneLoadOperation(name);
        return _pending;
    }

    internal void RunPending()
    {
        if (_pending is not { } op)
            return;
        _pending = null;
        Load(op.SceneName);
        op.Complete();
    }
}
