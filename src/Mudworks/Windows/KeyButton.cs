using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Marks a button that a key presses: Esc for a window's own close button, Enter for its main button. A close button
/// that closes another window (the currency bar's, for the shop) names that window in <see cref="ForWindow"/>.
/// </summary>
public sealed class KeyButton : Component
{
    public Key key = Key.Escape;

    /// <summary>The window this button closes from outside it; empty for a button inside its own window.</summary>
    public string ForWindow = "";

    public Button? Button => SceneObject.GetComponent<Button>();

    /// <summary>Shown, clickable and bound to the key.</summary>
    public bool IsReady(Key pressed) =>
        key == pressed && SceneObject.ActiveInHierarchy && Button is { } button && button.IsActiveAndEnabled && button.IsInteractable();
}
