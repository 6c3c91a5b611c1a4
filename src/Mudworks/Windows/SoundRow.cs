using Mudworks.Engine;

namespace Mudworks;

/// <summary>The settings' controls of one sound group: its switch and the volume stepper beside it.</summary>
public sealed class SoundRow
{
    public Button? btnToggle;
    public Label? txtToggle;
    public Button? btnDown;
    public Button? btnUp;
    public Label? txtVolume;

    public void Find(SceneObject window, string row)
    {
        btnToggle = Util.GetChildControl<Button>(window, row + "/btnToggle");
        txtToggle = Util.GetChildControl<Label>(window, row + "/btnToggle/Text");
        btnDown = Util.GetChildControl<Button>(window, row + "/btnDown");
        btnUp = Util.GetChildControl<Button>(window, row + "/btnUp");
        txtVolume = Util.GetChildControl<Label>(window, row + "/txtVolume");
    }
}
