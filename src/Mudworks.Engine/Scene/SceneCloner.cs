/*
 * Copies a subtree in two passes. CopyTree first builds every object and shallow component copy,
 * recording each original and its copy in a map; Clone then walks the map, where Remap redirects
 * fields and OnCloned lets the component finish. Only after that is the copy parented or
 * refreshed, so its behaviours wake with their references in place. FieldsOf caches per type which
 * fields need this work.
 */
using System.Collections;
using System.Reflection;

namespace Mudworks.Engine;

/// <summary>
/// Deep copies of a subtree: every object, transform and component. Component fields that point into the copied
/// subtree are pointed at the copies; handles of running tweens and routines are cleared, since those belong to the
/// original; everything else (meshes, sprites, controllers) is shared.
/// </summary>
internal static class SceneCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> RewiredFields = new();

    public static SceneObject Clone(SceneObject original, Transform? parent)
    {
        // Keys are compared by reference, so a type with its own equality can't make two originals
        // share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        copy.Name = original.Name + "(Clone)";

        // This waits for the whole tree because a field may point at a component copied later than
        // its holder. When OnCloned runs, components further on in the map may still hold
        // references to the originals.
        foreach (var (source, clone) in map)
        {
            if (source is Component && clone is Component component && component is not Transform)
            {
                Remap(component, map);
                component.OnCloned();
            }
        }

        // The copy starts as a scene root; SetParent then places it without moving its local pose.
        copy.Transform.SetParent(parent, worldPositionStays: false);
        if (parent == null)
            Runtime.Current.Scene.RefreshSubtree(copy);
        return copy;
    }

    /// <summary>
    /// Recurses parent first; each child copy comes back complete before it is attached.
    /// </summary>
    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = CreateInactiveRoot(source);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.CopyLocalFrom(source.Transform);
        // Index 0 is skipped; the transform already got its copy and map entry above.
        for (var i = 1; i < source.Components.Count; i++)
        {
            var component = source.Components[i].CloneShallow();
            // The shallow clone still names the source as its owner, and Remap doesn't visit
            // Component's own fields, so the owner has to be replaced here.
            component.Attach(copy);
            copy.Components.Add(component);
            map[source.Components[i]] = component;
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(child.SceneObject, map);
            // A fresh copy counts as a scene root, so a child must leave the root list before it
            // hangs below its parent.
            Runtime.Current.Scene.RemoveRoot(childCopy);
            copy.Transform.AttachClonedChild(childCopy.Transform);
        }
        return copy;
    }

    // Built as a detached template so no lifecycle runs before the whole copy is wired.
    private static SceneObject CreateInactiveRoot(SceneObject source)
    {
        var copy = SceneObject.CreateTemplate(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.DontDestroyOnLoad = false;
        if (!source.ActiveSelf)
            copy.SetActive(false);
        copy.BecomeSceneObject();
        return copy;
    }

    /// <summary>
    /// Picks the treatment by the value held, not the declared type. A reference to something
    /// outside the subtree isn't in the map and stays as it is.
    /// </summary>
    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            switch (value)
            {
                case null:
                    break;
                case Tween or Coroutine:
                    // Tween is a struct, and writing null through reflection resets such a field
                    // to its default.
                    field.SetValue(component, null);
                    break;
                case SceneObject or Component:
                    if (map.TryGetValue(value, out var mapped))
                        field.SetValue(component, mapped);
                    break;
                // Must precede the IList case, since arrays are ILists too but can't be filled
                // through Add. The array is copied even if no item is mapped, so original and copy
                // don't share it.
                case Array array:
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        if (arrayCopy.GetValue(i) is { } item && map.TryGetValue(item, out var mappedItem))
                            arrayCopy.SetValue(mappedItem, i);
                    }
                    field.SetValue(component, arrayCopy);
                    break;
                case IList list:
                    var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                    foreach (var item in list)
                        listCopy.Add(item != null && map.TryGetValue(item, out var mappedEntry) ? mappedEntry : item);
                    field.SetValue(component, listCopy);
                    break;
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (RewiredFields.TryGetValue(type, out var cached))
            return cached;
        var fields = new List<FieldInfo>();
        // GetFields doesn't return a base class's private fields, so each level is read by itself,
        // with DeclaredOnly preventing duplicates. The walk ends before Component, whose owner
        // field Attach has set.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if ((IsSceneReference(f.FieldType) || IsRunningHandle(f.FieldType)) && !f.IsInitOnly)
                    fields.Add(f);
            }
        }
        var result = fields.ToArray();
        RewiredFields[type] = result;
        return result;
    }

    private static bool IsRunningHandle(Type type) => type == typeof(Tween) || type == typeof(Tween?) || type == typeof(Coroutine);

    /// <summary>
    /// Looks through arrays and lists to their element type: Transform[] and List&lt;Transform&gt;
    /// qualify, while List&lt;string&gt; does not and stays shared with the original.
    /// </summary>
    private static bool IsSceneReference(Type type)
    {
        if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
            return true;
        if (type.IsArray)
            return IsSceneReference(type.GetElementType()!);
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) &&
               IsSceneReference(type.GetGenericArguments()[0]);
    }
}
