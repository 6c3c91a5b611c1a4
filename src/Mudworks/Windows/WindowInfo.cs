using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A window's authored settings, on its root.</summary>
public sealed class WindowInfo : Component
{
    public WindowType windowType = WindowType.Normal;
    public OpenAnimType openAnimType = OpenAnimType.None;
    public OpenAnimType closeAnimType = OpenAnimType.None;
    public float animTime = 0.3f;
    public bool closeOnEmpty;
    public bool mask;
    public Vector3 defaultPos;
    public Vector3 openPos;

    /// <summary>Opening a window of a group other than 0 closes the other open windows of that group.</summary>
    public int group;
}
