using Mudworks.Engine;

namespace Mudworks;

/// <summary>Builds the start scene of the game into the current runtime.</summary>
public static class GameStart
{
    static GameStart() => GameReset.Register(static () => Options = null);

    /// <summary>The options of the running game, for the screens that show them (the data folder in the settings).</summary>
    public static GameOptions? Options { get; private set; }

    /// <summary>The ads facade first, so nothing meets the default provider; then the Launch object.</summary>
    public static SceneObject CreateStartScene(GameOptions options)
    {
        Options = options;
        Runtime.Current.Assets.AddTextRoot(AppContext.BaseDirectory);
        PrefabCatalog.Register(Runtime.Current.Assets);
        new SceneObject(nameof(AdManager)).AddComponent<AdManager>().Configure(options);
        SceneCamera.Create();
        UIRootTwoD.Create();
        var launch = new SceneObject(nameof(Launch));
        // Smooth start and landing for flying eggs and products.
        launch.AddComponent<Launch>().EggCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        return launch;
    }
}
