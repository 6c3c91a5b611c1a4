namespace Mudworks.Engine.Raylib;

/// <summary>The parts of a window frame, in the order the host runs them.</summary>
public enum FramePhase
{
    /// <summary>Input, the game's update (UI layout and pointer handling included) and audio.</summary>
    Update,

    /// <summary>The scene walked into the frame's draw list.</summary>
    SceneWalk,

    /// <summary>The UI walked into its draw list.</summary>
    UiWalk,

    /// <summary>The scene's draw list turned into GL calls.</summary>
    SceneSubmit,

    /// <summary>The UI's draw list turned into GL calls.</summary>
    UiSubmit,

    /// <summary>
    /// Waiting for the GL driver to carry out the frame's calls (on software GL: to rasterise them). Once a frame, at
    /// its end: a wait between the scene and the UI would make software GL store and reload the picture, which
    /// measurably slows the frame.
    /// </summary>
    Finish,

    /// <summary>The end of the frame: the buffers swapped and events polled.</summary>
    Swap,
}
