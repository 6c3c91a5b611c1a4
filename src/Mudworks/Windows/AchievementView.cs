/*
 * Binds one recycled list cell to whichever achievement it currently shows. AchievementWindow
 * calls SetData each time the list hands it a cell; that finds the controls on first use, stores
 * the data with its cached texts and redraws. A claim click completes the achievement and passes
 * the reward text to the window, which confirms it and refreshes the cells.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One achievement row: its reward and goal, progress, the claim button and the done mark.</summary>
public sealed class AchievementView : Component
{
    public SceneObject? ItemGO;
    public Label? txtReward;
    public Label? txtDesc;
    public Label? txtFill;
    public Image? imgFill;
    public SceneObject? imgComplete;
    public Button? btnGet;
    public SceneObject? btnUnActive;
    public AchievementData? data;
    private AchievementTexts? texts;

    public void Init(SceneObject itemGO)
    {
        // SetData calls this on every reuse of the cell, so the guard keeps the lookups and the
        // click registration to a single run.
        if (ItemGO != null)
            return;
        ItemGO = itemGO;
        txtReward = Util.GetChildControl<Label>(itemGO, "BG/Top/txtReward");
        txtDesc = Util.GetChildControl<Label>(itemGO, "BG/txtDesc");
        txtFill = Util.GetChildControl<Label>(itemGO, "BG/fillBg/Text");
        imgFill = Util.GetChildControl<Image>(itemGO, "BG/fillBg/fill");
        imgComplete = ChildPath.Find(itemGO, "BG/imgComplete");
        btnGet = Util.GetChildControl<Button>(itemGO, "BG/btnGet");
        btnUnActive = ChildPath.Find(itemGO, "BG/btnGet/unActive");
        Listeners.Click(true, btnGet, OnGetClick);
    }

    public void SetData(SceneObject itemGO, AchievementData achievement, AchievementTexts rowTexts)
    {
        Init(itemGO);
        data = achievement;
        texts = rowTexts;
        Util.SetText(txtReward, rowTexts.Reward);
        Util.SetText(txtDesc, rowTexts.Desc);
        Refresh();
    }

    public void Refresh()
    {
        if (data == null || texts == null)
            return;
        Util.SetText(txtFill, texts.Progress(data));
        if (imgFill != null)
            imgFill.FillAmount = data.GetProgress();
        imgComplete?.SetActive(data.State == AchievementState.Complete);
        // The button shows for the whole Doing state, even before the goal is met; until
        // CanComplete is true, the unActive child marks it as not yet claimable.
        btnGet?.SceneObject.SetActive(data.State == AchievementState.Doing);
        btnUnActive?.SetActive(!data.CanComplete());
    }

    private void OnGetClick()
    {
        // The button is still present while the goal is unmet, so a click has to be tested against
        // the achievement bound at that moment.
        if (data == null || !data.CanComplete())
            return;
        data.Complete();
        AchievementWindow.Instance?.ShowComplete(texts?.Reward ?? data.GetRewardText());
    }
}
