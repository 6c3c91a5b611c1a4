/*
 * Keeps one MissionView per entry of MissionMgr's current list, matched by index. Value changes
 * redraw the whole list, while a completion animates just its own slot. During the slide-out
 * isAnimating holds back redraws, closing and further collecting, so the old mission stays on its
 * card until it has left. The refresh that follows then writes the new mission before the card
 * slides back in.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The three mission slots; a collected slot slides out and its new mission slides in.</summary>
public sealed class MissionWindow : BaseWindowWrapper<MissionWindow>
{
    public Button? btnClose;
    public SceneObject? itemTemplate;
    public readonly List<MissionView> viewList = new();
    public bool isAnimating;

    public override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        itemTemplate = ChildPath.Find(SceneObject, "Root/BG/missions/mission");
        // The template is only a source for copies; SetData activates each copy that has a
        // mission.
        itemTemplate?.SetActive(false);
    }

    public override void OnPreOpen() => RefreshList();

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, OnCloseClick);
        Send.RegisterMsg(SendType.MissionValueChange, OnMissionValueChange);
        Send.RegisterMsg(SendType.MissionComplete, OnMissionComplete);
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnClose, OnCloseClick);
        Send.UnregisterMsg(SendType.MissionValueChange, OnMissionValueChange);
        Send.UnregisterMsg(SendType.MissionComplete, OnMissionComplete);
    }

    public void RefreshList()
    {
        var slots = MissionMgr.Instance.CurMissionList;
        for (var i = 0; i < slots.Count; i++)
        {
            // Views are created on demand and reused afterwards. Appending in order keeps view
            // index equal to slot index, which OnMissionComplete relies on.
            if (i >= viewList.Count)
            {
                if (itemTemplate == null)
                    break;
                viewList.Add(new MissionView(this, SceneObject.Instantiate(itemTemplate, itemTemplate.Transform.Parent)));
            }
            viewList[i].SetData(slots[i]);
        }
        // Views beyond the current slot count are hidden, not destroyed, and can be filled again
        // later.
        for (var i = slots.Count; i < viewList.Count; i++)
            viewList[i].Clear();
    }

    private void OnCloseClick()
    {
        if (!isAnimating)
            CloseWindow();
    }

    private void OnMissionValueChange(SendArgs objs)
    {
        // Changes skipped here are not lost, since the end of the slide-out refreshes the list.
        if (!isAnimating)
            RefreshList();
    }

    private void OnMissionComplete(SendArgs objs)
    {
        var index = (int)objs[0];
        // An index without a view has nothing to slide, so the message is ignored.
        if (index < 0 || index >= viewList.Count)
            return;
        var view = viewList[index];
        // Set before SlideOut because a view without a card runs the callback at once; set
        // afterwards, the flag would stay true.
        isAnimating = true;
        view.SlideOut(() =>
        {
            isAnimating = false;
            // Refreshing between the slides swaps the text while the card is off to the side. The
            // flag is already cleared, so input works again during the slide-in.
            RefreshList();
            view.SlideIn();
        });
    }
}
