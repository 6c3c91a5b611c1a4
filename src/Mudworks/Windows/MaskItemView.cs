using Mudworks.Engine;

namespace Mudworks;

/// <summary>A pooled dimming mask; while in use it sits directly behind its window under the same canvas.</summary>
public sealed class MaskItemView
{
    public const string MASK_NAME = "Mask";

    public readonly SceneObject ItemGO;
    public UIMaskState State = UIMaskState.None;

    public MaskItemView(SceneObject itemGO) => ItemGO = itemGO;

    public void SetData(Transform winTR)
    {
        var mask = ItemGO.Transform;
        ItemGO.Layer = winTR.SceneObject.Layer;
        ItemGO.Name = MASK_NAME;
        mask.SetParent(winTR.Parent, worldPositionStays: false);
        mask.SetSiblingIndex(winTR.GetSiblingIndex());
        // A mask that was already in front of the window: the window moves into the mask's old place, right after it.
        if (mask.GetSiblingIndex() > winTR.GetSiblingIndex())
            winTR.SetSiblingIndex(mask.GetSiblingIndex());
        State = UIMaskState.Use;
        ItemGO.SetActive(true);
    }

    public void ClearData()
    {
        State = UIMaskState.None;
        ItemGO.SetActive(false);
    }
}
