/*
 * Fills one shop section from the rows ShopMgr lists for the subclass's Kind. The constructor
 * finds the item template and hides it; RefreshList clones it when views run short and has the
 * subclass wrap each clone. Views are kept in viewList and reused by position.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One group of the shop: its title and one item view per shop row of its kind.</summary>
public abstract class ShopGroupView
{
    public readonly SceneObject ItemGO;
    public readonly Label? txtTitle;
    public readonly SceneObject? itemTemplate;
    public readonly List<GroupItemView> viewList = new();

    protected ShopGroupView(SceneObject itemGO)
    {
        ItemGO = itemGO;
        txtTitle = Util.GetChildControl<Label>(itemGO, "title/Text");
        itemTemplate = ChildPath.Find(itemGO, "plane/item");
        itemTemplate?.SetActive(false);
    }

    protected abstract ItemType Kind { get; }

    protected abstract GroupItemView Wrap(SceneObject item);

    public virtual void RefreshList()
    {
        var list = ShopMgr.Instance.GetTypeList(Kind);
        for (var i = 0; i < list.Count; i++)
        {
            if (i >= viewList.Count)
            {
                if (itemTemplate == null)
                    break;
                viewList.Add(Wrap(SceneObject.Instantiate(itemTemplate, itemTemplate.Transform.Parent)));
            }
            viewList[i].SetData(list[i]);
        }
        // A list that has become shorter leaves views over; they are cleared but not removed, so a
        // later refresh can fill them again.
        for (var i = list.Count; i < viewList.Count; i++)
            viewList[i].Clear();
    }
}
