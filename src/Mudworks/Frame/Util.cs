using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Small helpers shared by models and views.</summary>
public static class Util
{
    private static readonly CultureInfo NumberCulture = CultureInfo.GetCultureInfo("en-US");
    private const NumberStyles AmountStyles = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>Parses a saved amount; a failure logs and yields 0 instead of throwing.</summary>
    public static bool TryDoubleParse(string str, ref double value)
    {
        try
        {
            value = double.Parse(str, AmountStyles, NumberCulture);
            return true;
        }
        catch (Exception e) when (e is FormatException or ArgumentNullException or OverflowException)
        {
            value = 0;
            Log.Error(str + " Error:" + e.Message);
            return false;
        }
    }

    /// <summary>The same parse without the log line, for callers that say themselves what failed.</summary>
    public static bool TryParseAmount(string? str, out double value) =>
        double.TryParse(str, AmountStyles, NumberCulture, out value);

    public static T AddMissingComponent<T>(SceneObject obj) where T : Component, new() => obj.GetOrAddComponent<T>();

    public static T? AddMissingComponent<T>(Component? _comp) where T : Component, new() =>
        _comp == null ? null : _comp.SceneObject.GetOrAddComponent<T>();

    /// <summary>The component on the descendant at a slash path, or null when there is no such child.</summary>
    public static T? GetChildControl<T>(SceneObject _obj, string _target) where T : class =>
        _obj.Transform.Find(_target)?.SceneObject.GetComponent<T>();

    /// <summary>Composite formatting ("{0}") under the game's culture; a missing label is skipped.</summary>
    public static void SetText(Label? label, string str, params object[] objs)
    {
        if (label != null)
            label.Text = objs.Length == 0 ? str : string.Format(NumberCulture, str, objs);
    }

    public static void SetText(Label? label, float str)
    {
        if (label != null)
            label.Text = str.ToString(NumberCulture);
    }

    /// <summary>Year-month-day without leading zeros: 2024-3-7.</summary>
    public static void SetText(Label? label, DateTime date)
    {
        if (label != null)
            label.Text = date.Year + "-" + date.Month + "-" + date.Day;
    }

    public static void SetSprite(Image? image, string spriteName, string atlasName, bool setNative)
    {
        if (image == null)
            return;
        image.Sprite = LoadSprite(spriteName, atlasName);
        if (setNative)
            image.SetNativeSize();
    }

    public static void SetSprite(SpriteRenderer? renderer, string spriteName, string atlasName)
    {
        if (renderer != null)
            renderer.Sprite = LoadSprite(spriteName, atlasName);
    }

    public static void SetPosY(Transform transform, float y)
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = new System.Numerics.Vector3(p.X, y, p.Z);
    }

    public static void SetExpandActive(SceneObject obj, bool isActive)
    {
        if (obj.ActiveSelf != isActive)
            obj.SetActive(isActive);
    }

    private static Sprite? LoadSprite(string spriteName, string atlasName)
    {
        var sprite = LocalAssetMgr.Instance.Load_UISprite(atlasName, spriteName);
        if (sprite == null)
            Log.Error("Sprite is null " + atlasName + "/" + spriteName);
        return sprite;
    }
}
