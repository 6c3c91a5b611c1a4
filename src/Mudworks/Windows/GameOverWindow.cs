namespace Mudworks;

/// <summary>The window of the GameOver state.</summary>
public sealed class GameOverWindow : BaseWindowWrapper<GameOverWindow>
{
}
