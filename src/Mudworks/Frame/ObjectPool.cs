using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Reuses scene objects made from templates. Every object handed out is named template + "(Clone)", which is how
/// <see cref="Recycle"/> finds its list; lists are first in, first out, unless the caller prefers some of the objects.
/// </summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    public const string CLONE_SUFFIX = "(Clone)";

    private readonly Dictionary<string, List<SceneObject>> poolDic = new();
    private readonly Dictionary<string, SceneObject?> GODic = new();
    private readonly Dictionary<string, List<object>> allPoolDic = new();
    // Template name -> instance name, so handing out a coin or an effect builds no string.
    private readonly Dictionary<string, string> instanceNames = new();

    public Transform? poolTrans;

    /// <summary>Objects made from templates since the pool was created; a pool that reuses well stops adding to it.</summary>
    public int Made { get; private set; }

    /// <summary>Objects waiting in the pool's lists to be handed out again.</summary>
    public int Idle
    {
        get
        {
            var count = 0;
            foreach (var list in poolDic.Values)
                count += list.Count;
            return count;
        }
    }

    public void Init() => poolTrans = new SceneObject("Pool").Transform;

    public SceneObject? Get(object templateName, bool isResetPos) => GetGO(null, templateName, poolTrans, isResetPos);

    public SceneObject? Get(object templateName, Transform? parentTrans, bool isResetPos) =>
        GetGO(null, templateName, parentTrans, isResetPos);

    public SceneObject? Get(string? path, object templateName, bool isResetPos) => GetGO(path, templateName, poolTrans, isResetPos);

    public SceneObject? Get(string? path, object templateName, Transform? parentTrans, bool isResetPos) =>
        GetGO(path, templateName, parentTrans, isResetPos);

    /// <summary>
    /// An active object from the pool or a new copy of the template; null when the template is missing. The first
    /// waiting object <paramref name="preferred"/> accepts goes out before the longest waiting one.
    /// </summary>
    public SceneObject? GetGO(string? path, object templateName, Transform? parentTrans, bool isResetPos, Predicate<SceneObject>? preferred = null)
    {
        var name = templateName.ToString() ?? string.Empty;
        var instanceName = InstanceName(name);
        SceneObject obj;
        if (poolDic.TryGetValue(instanceName, out var list) && list.Count > 0)
        {
            var index = preferred == null ? 0 : Math.Max(list.FindIndex(preferred), 0);
            obj = list[index];
            list.RemoveAt(index);
            obj.Transform.SetParent(parentTrans, worldPositionStays: true);
        }
        else
        {
            // A missing template is remembered too, so it is reported once.
            if (!GODic.TryGetValue(name, out var template))
            {
                template = LocalAssetMgr.Instance.Load_Template(path == null ? name : path + "/" + name);
                GODic[name] = template;
            }
            if (template == null)
                return null;
            obj = SceneObject.Instantiate(template, parentTrans);
            Made++;
        }
        obj.Name = instanceName;
        if (isResetPos)
        {
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalEulerAngles = Vector3.Zero;
        }
        obj.SetActive(true);
        return obj;
    }

    private string InstanceName(string templateName)
    {
        if (!instanceNames.TryGetValue(templateName, out var instanceName))
        {
            instanceName = templateName + CLONE_SUFFIX;
            instanceNames.Add(templateName, instanceName);
        }
        return instanceName;
    }

    public SceneObject Recycle(SceneObject o, bool isResetParent)
    {
        var key = o.Name;
        if (!poolDic.TryGetValue(key, out var list))
        {
            list = new List<SceneObject>();
            poolDic.Add(key, list);
        }
        if (!list.Contains(o))
            list.Add(o);
        if (isResetParent)
            o.Transform.SetParent(poolTrans, worldPositionStays: true);
        o.SetActive(false);
        return o;
    }

    /// <summary>A pooled shared resource (an animator controller); every call yields the same resource, named as a copy.</summary>
    public T? GetObj<T>(string path, string templateName) where T : class
    {
        var key = InstanceName(templateName);
        if (allPoolDic.TryGetValue(key, out var list) && list.Count > 0)
        {
            var pooled = list[0];
            list.RemoveAt(0);
            return Named(pooled, key) as T;
        }
        var loaded = LocalAssetMgr.Instance.Load_Asset<T>(path, templateName);
        if (loaded == null)
            return null;
        if (list == null)
        {
            list = new List<object>();
            allPoolDic.Add(key, list);
        }
        list.Add(loaded);
        return (T)Named(loaded, key);
    }

    private static object Named(object resource, string name)
    {
        switch (resource)
        {
            case AnimatorController controller:
                controller.Name = name;
                break;
            case SceneObject obj:
                obj.Name = name;
                break;
        }
        return resource;
    }
}
