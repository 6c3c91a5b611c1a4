using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A tree one worker at a time may work: a wood's pine or an orchard's apple tree.</summary>
public interface IUsableTree
{
    bool CanUse { get; }

    Transform Transform { get; }

    /// <summary>The usable tree nearest to a point (the first of equal ones); none closer than 999 units counts.</summary>
    static T? Nearest<T>(IReadOnlyList<T> trees, Vector3 curPos) where T : class, IUsableTree
    {
        T? best = null;
        var bestDistance = 999f;
        for (var i = 0; i < trees.Count; i++)
        {
            if (!trees[i].CanUse)
                continue;
            var distance = Vector3.Distance(trees[i].Transform.Position, curPos);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = trees[i];
            }
        }
        return best;
    }
}
