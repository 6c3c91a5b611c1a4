namespace Mudworks.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D scene, sized to the window, at the UI world plane z = 100.</summary>
    ScreenSpace,

    /// <summary>Placed in the 3D scene like any object and drawn by the main camera.</summary>
    WorldSpace,
}
