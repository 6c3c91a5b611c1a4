namespace Mudworks.Engine;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _removed;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>True once the component or its object was destroyed (or before it is attached).</summary>
    public bool IsDestroyed => _removed || _sceneObject == null || _sceneObject.IsDestroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    /// <summary>Taken off its object, which lives on; the object stays readable for names in log lines.</summary>
    internal void MarkRemoved() => _removed = true;

    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>
    /// Called on a copy made by <see cref="SceneObject.Instantiate(SceneObject, Transform?)"/>, after references to objects
    /// inside the copied subtree were pointed at their copies. Replace collections the component owns and
    /// drop state that belongs to the original (listeners added at run time; tween and routine handles are cleared already).
    /// </summary>
    protected internal virtual void OnCloned() { }
}
