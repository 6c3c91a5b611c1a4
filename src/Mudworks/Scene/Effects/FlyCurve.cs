using Mudworks.Engine;

namespace Mudworks;

/// <summary>The easing of flying eggs and products: the start scene's authored curve, or an even pace without one.</summary>
public static class FlyCurve
{
    private static readonly AnimationCurve Even = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public static AnimationCurve Current => Launch.Instance.EggCurve ?? Even;
}
