namespace Mudworks.Engine;

/// <summary>Clips its subtree to its own rectangle, for drawing and for the pointer (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
