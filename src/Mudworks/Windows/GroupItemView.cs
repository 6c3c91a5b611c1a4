/*
 * Wraps one scene object as a reusable shop slot: SetData stores an item and shows the object,
 * Clear hides it, and a click on the buy button calls Buy on the stored item. The base class finds
 * the labels and icon but writes nothing to them, leaving that to overrides.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One shop item: its amount, multiplier, diamond price and buy button.</summary>
public class GroupItemView
{
    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    public readonly Label? txtTitle;
    public readonly Image? imgIcon;
    public readonly Label? txtMul;
    public readonly Button? button;
    public readonly Label? txtCost;
    public ShopItemInfo? info;

    public GroupItemView(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        txtTitle = Util.GetChildControl<Label>(itemGO, "BG/txtCount");
        imgIcon = Util.GetChildControl<Image>(itemGO, "BG/bg/icon (1)");
        txtMul = Util.GetChildControl<Label>(itemGO, "BG/bg/txtMul");
        button = Util.GetChildControl<Button>(itemGO, "BG/btnBuy");
        txtCost = Util.GetChildControl<Label>(itemGO, "BG/btnBuy/txtCount");
        // OnClick is virtual, so the delegate taken here runs a subclass's override.
        Listeners.Click(true, button, OnClick);
    }

    public virtual void SetData(ShopItemInfo _info)
    {
        info = _info;
        ItemGO.SetActive(true);
    }

    /// <summary>
    /// Hides the object only; info keeps the last item until SetData replaces it.
    /// </summary>
    public virtual void Clear() => ItemGO.SetActive(false);

    public virtual void Refresh() { }

    /// <summary>Buys the item when affordable; a diamond item out of reach says so.</summary>
    public virtual void OnClick() => info?.Buy();
}
