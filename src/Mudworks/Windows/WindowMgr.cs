using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Creates windows from their templates on first use, keeps them, opens and closes them by class name, places them
/// on the UI root's layers, closes rivals of the same group and hangs pooled masks behind masked windows.
/// </summary>
public sealed class WindowMgr : Singleton<WindowMgr>
{
    public const string WINDOW_PREFIX = "Win_";
    public const string MASK_TEMPLATE = "WindowMask";
    public const string NULL_WINDOW_ERROR = "open window fail window is null ";

    /// <summary>Every window created so far, by class name.</summary>
    public readonly Dictionary<string, BaseWindow> allList = new();

    /// <summary>Names of the open windows, in opening order.</summary>
    public readonly List<string> openList = new();

    /// <summary>Every mask made so far, free or in use.</summary>
    public readonly List<MaskItemView> maskItemViewList = new();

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
            Log.Error(NULL_WINDOW_ERROR + winName);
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
            Log.Error(NULL_WINDOW_ERROR + winName);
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
        UIRootTwoD.Instance?.SortWindow(copy.Transform, window.windowInfo.windowType);
        allList.Add(name, window);
        return window;
    }

    /// <summary>A free mask, or a new one, placed directly behind the window.</summary>
    public MaskItemView? GetMaskView(Transform winTR)
    {
        MaskItemView? view = null;
        foreach (var candidate in maskItemViewList)
        {
            if (candidate.State == UIMaskState.None)
            {
                view = candidate;
                break;
            }
        }
        if (view == null)
        {
            var template = LocalAssetMgr.Instance.Load_UITemplate(MASK_TEMPLATE);
            if (template == null)
                return null;
            view = new MaskItemView(SceneObject.Instantiate(template));
            maskItemViewList.Add(view);
        }
        view.SetData(winTR);
        return view;
    }

    /// <summary>
    /// The open window drawn on top that answers keys: the highest layer, then the last sibling; windows that never
    /// take keys (the toast) are passed over. Null when none is open.
    /// </summary>
    public BaseWindow? GetTopWindow()
    {
        BaseWindow? top = null;
        foreach (var name in openList)
        {
            if (!allList.TryGetValue(name, out var window) || !window.TakesKeys || !window.SceneObject.ActiveInHierarchy)
                continue;
            if (top == null || IsAbove(window, top))
                top = window;
        }
        return top;
    }

    private static bool IsAbove(BaseWindow a, BaseWindow b)
    {
        var layerA = (int)a.windowInfo.windowType;
        var layerB = (int)b.windowInfo.windowType;
        if (layerA != layerB)
            return layerA > layerB;
        return a.Transform.GetSiblingIndex() > b.Transform.GetSiblingIndex();
    }
}
