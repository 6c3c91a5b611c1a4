using System.Globalization;
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One segment of the wheel: its prize's icon and amount, turned to its place on the wheel.</summary>
public sealed class SpinView
{
    public readonly SceneObject ItemGO;
    public readonly Image? imgIcon;
    public readonly Label? txtCount;
    public SpinInfo? spinInfo;
    public float angle;

    public SpinView(SceneObject go)
    {
        ItemGO = go;
        imgIcon = Util.GetChildControl<Image>(go, "Image");
        txtCount = Util.GetChildControl<Label>(go, "Text");
    }

    public void SetData(SpinInfo info, float _angle)
    {
        spinInfo = info;
        angle = _angle;
        ItemGO.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var v = info.GetRewardValue();
        switch (info.refSpin.RewardType)
        {
            case RewardType.Diamond:
                Util.SetSprite(imgIcon, "diamond_11", WindowKit.UI_ATLAS, false);
                Util.SetText(txtCount, v.ToString(CultureInfo.InvariantCulture));
                break;
            case RewardType.Coin:
                Util.SetSprite(imgIcon, "coin_02", WindowKit.UI_ATLAS, false);
                Util.SetText(txtCount, AcNumMgr.ACNum(v, false, 3));
                break;
        }
        ItemGO.SetActive(true);
    }

    /// <summary>
    /// Labels are drawn upright from their first line's corner, so a turned label lands off its segment: its box is
    /// kept as upright as <paramref name="still"/> (the panel the wheel turns on) to stay centred where it sits.
    /// </summary>
    public void KeepUpright(Transform still)
    {
        if (txtCount != null)
            txtCount.Transform.Rotation = still.Rotation;
    }

    public void Clear() => ItemGO.SetActive(false);
}
