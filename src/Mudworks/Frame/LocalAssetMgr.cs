using Mudworks.Engine;

namespace Mudworks;

/// <summary>Turns short names into resource paths and reports resources that are missing.</summary>
public sealed class LocalAssetMgr : Singleton<LocalAssetMgr>
{
    public const string basic_ui = "ui/";
    public const string basic_refdata = "refdata/";
    public const string basic_music = "Sound/";

    /// <summary>The callback runs at once, with null when the table is missing.</summary>
    public void Load_RefData(string name, Action<TextAsset?> callback)
    {
        var path = basic_refdata + name;
        var text = Resources.Load<TextAsset>(path);
        if (text == null)
            Log.Error("Failed Load_RefData from " + path);
        callback(text);
    }

    public SceneObject? Load_UI(string name) => Load<SceneObject>(basic_ui + "Win_" + name, "Failed UIPrb_Local from ");

    public SceneObject? Load_UITemplate(string name) => Load<SceneObject>(basic_ui + "Prefab/" + name, "Failed Load_UIPrefab from ");

    public SceneObject? Load_Template(string name) => Load<SceneObject>("Prefab/" + name, "Failed Load_UIPrefab from ");

    public Sprite? Load_UISprite(string pack, string name)
    {
        var path = string.Format("Atlas/{0}/{1}", pack, name);
        var sprite = Resources.Load<Sprite>(path);
        if (sprite == null)
            Log.Error("Load_UISprite: sprite = " + path + ", failed!");
        return sprite;
    }

    /// <summary>A synthesised sound (see <see cref="SoundLibrary"/>), or null after logging the miss.</summary>
    public object? Load_Music(string name) => Load<object>(basic_music + name, "Failed Load_Music from ");

    public T? Load_Asset<T>(string path, string name) where T : class => Load<T>(path + "/" + name, "Failed Load_Asset from ");

    private static T? Load<T>(string path, string missLine) where T : class
    {
        var asset = Resources.Load<T>(path);
        if (asset == null)
            Log.Error(missLine + path);
        return asset;
    }
}
