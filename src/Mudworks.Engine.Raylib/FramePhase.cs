namespace Mudworks.Engine.Raylib;

/// <summary>The parts of a window frame, in the order the host runs them.</summary>
public enum FramePhase
{
    /// <summary>Input, the game's update (UI layout and pointer handling included) and audio.</summary>
    Update,

    /// <summary>The scene walked into the frame's draw list.</summary>
    SceneWalk,

    /// <summary>The UI walked into its draw list.</summary>
    Ui,

    /// <summary>Both draw lists turned into GL calls.</summary>
    Submit,

    /// <summary>Waiting for the GL driver to carry them out (on software GL: to rasterise the frame).</summary>
    Gpu,

    /// <summary>The end of the frame: the buffers swapped and events polled.</summary>
    Swap,
}
