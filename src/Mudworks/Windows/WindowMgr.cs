using Mudworks.Engine;

namespace Mudworks;

/// <summary>Creates windows from their templates on first use, keeps them, and opens and closes them by class name.</summary>
public sealed class WindowMgr : Singleton<WindowMgr>
{
    private const string WINDOW_PREFIX = "Win_";

    /// <summary>Every window created so far, by class name.</summary>
    public readonly Dictionary<string, BaseWindow> allList = new();

    /// <summary>Names of the open windows, in opening order.</summary>
    public readonly List<string> openList = new();

    public void Init()
    {
    }

    public void Clear()
    {
        allList.Clear();
        openList.Clear();
    }

    public void OpenWindow<T>() where T : BaseWindow => OpenWindow(typeof(T).Name);

    public void CloseWindow<T>() where T : BaseWindow => CloseWindow(typeof(T).Name);

    public void OpenWindow(string winName)
    {
        var window = GetWindow(winName);
        if (window == null)
        {
            Log.Error("open window fail window is null " + winName);
            return;
        }
        if (window.hasOpen)
            return;
        if (window.windowInfo.group != 0)
            CloseGroupWindow(window.windowInfo.group);
        openList.Add(winName);
        window.Transform.SetAsLastSibling();
        window.DoOpen();
    }

    public void CloseWindow(string winName)
    {
        var window = GetWindow(winName);
        if (window == null)
        {
            Log.Error("open window fail window is null " + winName);
            return;
        }
        if (!window.hasOpen)
            return;
        openList.Remove(winName);
        window.DoClose(true);
    }

    /// <summary>Closes every open window of the group, 0 included, walking a copy since closing edits the list.</summary>
    public void CloseGroupWindow(int group)
    {
        if (openList.Count == 0)
            return;
        var open = openList.ToArray();
        foreach (var name in open)
        {
            if (allList.TryGetValue(name, out var window) && window.windowInfo.group == group)
                window.CloseWindow();
        }
    }

    /// <summary>The window of that class, created closed on first use; null when its template is missing or wrong.</summary>
    public BaseWindow? GetWindow(string name)
    {
        if (allList.TryGetValue(name, out var existing))
            return existing;
        var template = LocalAssetMgr.Instance.Load_UI(name);
        if (template == null)
        {
            Log.Error(string.Format("无法获得窗口{0}资源！", name));
            return null;
        }
        var copy = SceneObject.Instantiate(template);
        copy.Name = WINDOW_PREFIX + name;
        copy.SetActive(false);
        var window = copy.GetComponent<BaseWindow>();
        if (window == null)
        {
            Log.Error("预制上没有挂对应的脚本:" + name);
            return null;
        }
        allList.Add(name, window);
        return window;
    }
}
