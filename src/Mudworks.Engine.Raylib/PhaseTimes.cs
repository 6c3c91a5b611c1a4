namespace Mudworks.Engine.Raylib;

/// <summary>Mean milliseconds per measured frame spent in each <see cref="FramePhase"/>.</summary>
public sealed record PhaseTimes(
    double Update, double SceneWalk, double UiWalk, double SceneSubmit, double UiSubmit, double Finish, double Swap)
{
    public static readonly PhaseTimes None = new(0, 0, 0, 0, 0, 0, 0);

    /// <summary>The game's side of the frame: its update and the scene walk.</summary>
    public double SceneBuild => Update + SceneWalk;
}
