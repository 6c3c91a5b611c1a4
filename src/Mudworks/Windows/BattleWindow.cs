using Mudworks.Engine;

namespace Mudworks;

/// <summary>The window of the Battle state, which the game never enters; its controls are looked up by empty names.</summary>
public sealed class BattleWindow : BaseWindowWrapper<BattleWindow>
{
    public Label? txtLevel;
    public Button? btnBack;
    public Button? btnReplay;

    public override void InitCtrl()
    {
        txtLevel = Util.GetChildControl<Label>(SceneObject, "");
        btnBack = Util.GetChildControl<Button>(SceneObject, "");
        btnReplay = Util.GetChildControl<Button>(SceneObject, "");
    }
}
