namespace Mudworks.Engine;

/// <summary>
/// A named node of the scene: an active flag, a layer and tag, a transform and components.
/// Objects made with <see cref="CreateTemplate"/> (and their children) are outside the scene: they never run
/// lifecycle callbacks and serve as prefabs for <see cref="Instantiate(SceneObject, Transform?)"/>.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> Components = new();
    private bool _isTemplateRoot;

    public SceneObject(string name = "New Object")
        : this(name, isTemplate: false)
    {
    }

    private SceneObject(string name, bool isTemplate)
    {
        Name = name;
        _isTemplateRoot = isTemplate;
        Transform = new Transform();
        Transform.Attach(this);
        Components.Add(Transform);
        if (!isTemplate)
            Runtime.Current.Scene.AddRoot(this);
    }

    public static SceneObject CreateTemplate(string name) => new(name, isTemplate: true);

    internal void BecomeSceneObject()
    {
        _isTemplateRoot = false;
        Runtime.Current.Scene.AddRoot(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; } = true;

    public bool IsDestroyed { get; internal set; }

    public bool DontDestroyOnLoad { get; set; }

    /// <summary>True when this object and all its parents are active and its root is in the scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var o = t.SceneObject;
                if (!o.ActiveSelf || o.IsDestroyed)
                    return false;
                if (t.Parent == null)
                    return !o._isTemplateRoot;
            }
            return false;
        }
    }

    /// <summary>In the live scene rather than part of a template.</summary>
    public bool InScene
    {
        get
        {
            var root = Transform.Root.SceneObject;
            return !root._isTemplateRoot && !root.IsDestroyed;
        }
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        StaticBatch.SubtreeChanged(Transform);
        Runtime.Current.Scene.RefreshSubtree(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        Components.Add(component);
        if (component is Behaviour behaviour)
            Runtime.Current.Scene.RefreshBehaviour(behaviour);
        return component;
    }

    /// <summary>Adds the component only when the object has none of that type.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
        {
            if (c is T match)
                return match;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in Components)
        {
            if (c is T match)
                results.Add(match);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && InScene)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && InScene)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Removes one component; its object lives on.</summary>
    public static void DestroyComponent(Component component)
    {
        if (component is Transform || component.IsDestroyed)
            return;
        var owner = component.SceneObject;
        if (component is Behaviour behaviour)
            Runtime.Current.Scene.Retire(behaviour, destroyed: true);
        owner.Components.Remove(component);
        component.MarkRemoved();
    }

    /// <summary>Disables, destroys and detaches the object and its children at once.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed)
            return;
        Runtime.Current.Scene.Destroy(obj);
    }

    /// <summary>Copies a live object or a template, with its children and components, as a new root or under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        SceneCloner.Clone(original, parent);

    public override string ToString() => Name;
}
