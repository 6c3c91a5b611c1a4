using Mudworks.Engine;

namespace Mudworks;

/// <summary>One factory of the world on the new-world gate: a tick once all its floors are unlocked.</summary>
public sealed class NewWorldPoint
{
    public readonly SceneObject ItemGO;
    public readonly SceneObject? imgYes;
    public readonly Label? txtNumber;

    public NewWorldPoint(SceneObject go)
    {
        ItemGO = go;
        imgYes = ChildPath.Find(go, "yes");
        txtNumber = Util.GetChildControl<Label>(go, "num");
    }

    public void Show(bool achieve)
    {
        ItemGO.SetActive(true);
        imgYes?.SetActive(achieve);
    }

    /// <summary>The factory's number under its circle, counted from 1.</summary>
    public void SetNumber(int number) => Util.SetText(txtNumber, number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Clear() => ItemGO.SetActive(false);
}
