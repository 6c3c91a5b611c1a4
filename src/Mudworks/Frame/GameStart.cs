using Mudworks.Engine;

namespace Mudworks;

/// <summary>Builds the start scene of the game into the current runtime.</summary>
public static class GameStart
{
    public static SceneObject CreateStartScene(GameOptions options)
    {
        Runtime.Current.Assets.AddTextRoot(AppContext.BaseDirectory);
        return new SceneObject("Launch");
    }
}
