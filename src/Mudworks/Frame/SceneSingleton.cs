using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A component that exists once: found in the scene, or created on a new object named after its type.
/// A second copy destroys itself with its object.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>, new()
{
    private static T? _Instance;

    static SceneSingleton() => GameReset.Register(static () => _Instance = null);

    public static T Instance
    {
        get
        {
            if (_Instance == null || _Instance.IsDestroyed)
                _Instance = Runtime.Current.Scene.FindObjectOfType<T>() ?? new SceneObject(typeof(T).Name).AddComponent<T>();
            return _Instance;
        }
    }

    /// <summary>Subclasses that override this call it first and stop when it destroyed them.</summary>
    protected override void Awake()
    {
        if (Instance == this)
            return;
        SceneObject.Destroy(SceneObject);
        Log.Warning("has instance destory " + typeof(T).Name);
    }
}
