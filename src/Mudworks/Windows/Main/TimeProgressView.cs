/*
 * Shows or hides one timer entry and writes its remaining seconds, read from FactoryMgr according
 * to the entry's type; TimePanelProxy calls Show on bus messages and Refresh on its one-second
 * tick.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One running count-down on the timer strip: auto-collect or the speed boost.</summary>
public sealed class TimeProgressView
{
    public readonly SceneObject ItemGO;
    public readonly FlyRewardType FLyType;
    public bool IsShow;
    public readonly Image? imgIcon;
    public readonly Label? txtTime;
    /// <summary>
    /// Last value written to the label; -1 lets a first reading of 0 seconds still be written.
    /// </summary>
    private int shownSeconds = -1;

    public TimeProgressView(SceneObject itemGO, FlyRewardType type)
    {
        ItemGO = itemGO;
        FLyType = type;
        imgIcon = Util.GetChildControl<Image>(itemGO, "Icon");
        txtTime = Util.GetChildControl<Label>(itemGO, "Text");
        itemGO.SetActive(false);
    }

    public void Show(bool flag)
    {
        IsShow = flag;
        // The text is brought up to date before the entry is activated, so it does not appear with
        // the time left from its previous run.
        Refresh();
        ItemGO.SetActive(flag);
    }

    /// <summary>Writes the remaining time, only when the whole seconds changed.</summary>
    public void Refresh()
    {
        var seconds = FLyType == FlyRewardType.AutoCollect ? FactoryMgr.Instance.GetCollectTime() : FactoryMgr.Instance.GetBoostTime();
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        Util.SetText(txtTime, ToolMgr.Instance.GetTimeDesc(seconds, true));
    }
}
