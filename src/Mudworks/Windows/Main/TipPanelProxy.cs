/*
 * Turns ShowTip messages into buttons, reusing hidden ones before cloning the template. A tapped
 * TipBtnView clears its isShow flag and hides itself, which makes it available to the next tip.
 * Both showing and tapping end in a height refresh, as the strip is sized by its active children.
 * SetData and ClearData only bracket the subscription; ClearData leaves buttons already shown as
 * they are.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The tip strip: one button per tip announced on the bus, the newest last.</summary>
public sealed class TipPanelProxy
{
    public readonly SceneObject ItemGO;
    public readonly RectTransform? rectTr;
    public readonly GridLayout? gridLayout;
    public readonly SceneObject? templateView;
    public readonly List<TipBtnView> viewList = new();
    public int activeCount = -1;

    public TipPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        rectTr = itemGO.GetComponent<RectTransform>();
        gridLayout = itemGO.GetComponent<GridLayout>();
        templateView = itemGO.Transform.Find("tip")?.SceneObject;
        // The template stays inactive, so it is neither seen nor counted in the strip's height.
        templateView?.SetActive(false);
    }

    public void SetData()
    {
        RefreshHeight();
        Send.RegisterMsg(SendType.ShowTip, OnShowTip);
    }

    public void ClearData() => Send.UnregisterMsg(SendType.ShowTip, OnShowTip);

    public void RefreshHeight() => StripHeight.Refresh(rectTr, gridLayout, ref activeCount);

    private void OnShowTip(SendArgs objs)
    {
        // A message without a TipInfo as its first argument is ignored.
        if (objs.Length == 0 || objs[0].As<TipInfo>() is not { } info)
            return;
        TipBtnView? view = null;
        // Takes the hidden button with the highest list index. List order does not decide screen
        // order, because Show moves the button to the end of its siblings.
        for (var i = viewList.Count - 1; i >= 0; i--)
        {
            if (!viewList[i].isShow)
            {
                view = viewList[i];
                break;
            }
        }
        if (view == null)
        {
            if (templateView == null)
                return;
            view = new TipBtnView(RefreshHeight, SceneObject.Instantiate(templateView, templateView.Transform.Parent));
            viewList.Add(view);
        }
        view.Show(info);
        RefreshHeight();
    }
}
