namespace Mudworks;

/// <summary>A pause screen that the game has but never opens.</summary>
public sealed class PauseWindow : BaseWindowWrapper<PauseWindow>
{
}
