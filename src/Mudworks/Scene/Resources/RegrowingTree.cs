using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A tree one worker at a time may work, which regrows 25 s after it was cleared (three times as fast under the
/// speed boost): a wood's pine or an orchard's apple tree.
/// </summary>
public abstract class RegrowingTree : Behaviour
{
    public float birthTime = 25f;

    private float birthTimer;

    public bool CanUse { get; protected set; } = true;

    public bool isDown { get; protected set; }

    /// <summary>The worker leaves with what it took; the tree stays down until it regrows.</summary>
    public abstract void HideTree();

    /// <summary>Brings the tree back; it is usable again when this is done.</summary>
    protected abstract void TreeBirth();

    public void SetCanUse(bool b) => CanUse = b;

    public void TryToCanUse()
    {
        if (!isDown)
            CanUse = true;
    }

    /// <summary>The regrowth counts from now.</summary>
    protected void RestartRegrowth() => birthTimer = 0f;

    protected override void Update()
    {
        if (!isDown)
            return;
        birthTimer += Time.DeltaTime * (FactoryMgr.Instance.BoostOpen ? 3f : 1f);
        if (birthTimer >= birthTime)
        {
            birthTimer = 0f;
            TreeBirth();
        }
    }

    /// <summary>The usable tree nearest to a point (the first of equal ones); none closer than 999 units counts.</summary>
    public static T? Nearest<T>(IReadOnlyList<T> trees, Vector3 curPos) where T : RegrowingTree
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
