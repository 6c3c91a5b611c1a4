namespace Mudworks.Engine;

/// <summary>The window's size in pixels, set by the host.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>Whether the game asks for full screen; the window host follows it, and F11 flips it.</summary>
    public bool FullScreen { get; set; }

    /// <summary>The phone's sleep time-out; the desktop never sleeps the screen, so this is only remembered.</summary>
    public int SleepTimeout { get; set; }
}
