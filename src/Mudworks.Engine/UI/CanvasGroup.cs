namespace Mudworks.Engine;

/// <summary>Fades and gates a UI subtree: alphas multiply down the tree, and either flag off anywhere above wins.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Buttons below take no clicks while false.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below are not hit by the pointer while false; the pointer falls through to what is behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every group at or above the transform lets its controls take input.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Interactable: false })
                return false;
        }
        return true;
    }
}
