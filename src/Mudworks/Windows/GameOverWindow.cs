namespace Mudworks;

/// <summary>The window of the GameOver state, which nothing in the game enters; it has no controls.</summary>
public sealed class GameOverWindow : BaseWindowWrapper<GameOverWindow>
{
}
