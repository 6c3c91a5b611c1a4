using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The coin yard of a factory view: the drop-off points (the direct children of "gold") and the coin pile on each.
/// The piles only picture deliveries; collecting clears them with a sparkle, auto-collect leaves them standing.
/// </summary>
public sealed class GoldCtrl
{
    public const float GOLD_HIGHT = 0.1f;
    public const int POINT_MAX_COUNT = 30;

    private const float FAR = 999f;
    private const float SPARKLE_TIME = 0.8f;
    private const float STAGGER_RADIUS = 0.035f;
    /// <summary>Radians between one coin's offset and the next: the golden angle, so no two neighbours line up.</summary>
    private const float STAGGER_ANGLE = 2.4f;
    private const float STAGGER_TURN = 17f;

    private readonly List<Transform> goldBasePointList = new();
    private readonly Dictionary<Transform, List<GoldItemView>> goldCountDic = new();
    private readonly Stack<GoldItemView> spareCoins = new();
    private Transform? putRoot;

    public GoldCtrl(SceneObject itemgo)
    {
        ItemGO = itemgo;
        InitGoldBasePoint();
    }

    public SceneObject ItemGO { get; }

    public IReadOnlyList<Transform> Points => goldBasePointList;

    /// <summary>The coins piled at a point.</summary>
    public int CountAt(Transform point) => goldCountDic.TryGetValue(point, out var pile) ? pile.Count : 0;

    public void SetData(Transform _putRoot) => putRoot = _putRoot;

    private void InitGoldBasePoint()
    {
        goldBasePointList.Clear();
        goldCountDic.Clear();
        var t = ItemGO.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            goldBasePointList.Add(t.GetChild(i));
            goldCountDic[t.GetChild(i)] = new List<GoldItemView>();
        }
    }

    /// <summary>The nearest point with room for a coin (all points when none has room); ties keep child order.</summary>
    public Transform? GetGoldBasePoint(Vector3 curPos)
    {
        var anyRoom = false;
        foreach (var point in goldBasePointList)
            anyRoom |= CountAt(point) < POINT_MAX_COUNT;
        Transform? best = null;
        var bestDistance = FAR;
        foreach (var point in goldBasePointList)
        {
            if (anyRoom && CountAt(point) >= POINT_MAX_COUNT)
                continue;
            var distance = Vector3.Distance(point.Position, curPos);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = point;
            }
        }
        return best;
    }

    public void PutGold(Transform goldBasePoint)
    {
        if (!goldCountDic.TryGetValue(goldBasePoint, out var pile))
            return;
        var rest = goldBasePoint.Position + new Vector3(0f, GOLD_HIGHT * pile.Count, 0f) + Stagger(pile.Count);
        var obj = ObjectPool.Instance.Get((object)"gold", putRoot, false);
        if (obj == null)
            return;
        obj.Transform.EulerAngles = new Vector3(0f, pile.Count * STAGGER_TURN, 0f);
        GoldItemView coin;
        if (spareCoins.TryPop(out var spare))
        {
            coin = spare;
            coin.Attach(obj);
        }
        else
        {
            coin = new GoldItemView(obj, spareCoins);
        }
        var isMax = pile.Count >= POINT_MAX_COUNT;
        if (!isMax)
            pile.Add(coin);
        coin.Show(rest, isMax);
    }

    // Each coin sits a little off the one below, turning round the pile, so a stack reads as coins and not a post.
    private static Vector3 Stagger(int index)
    {
        var angle = index * STAGGER_ANGLE;
        return new Vector3(MathF.Cos(angle) * STAGGER_RADIUS, 0f, MathF.Sin(angle) * STAGGER_RADIUS);
    }

    public void CollectGold()
    {
        foreach (var pile in goldCountDic.Values)
        {
            for (var i = 0; i < pile.Count; i++)
            {
                if (i % 2 == 0)
                    PlayFxProxy.Instance.PlayFx("FX_getCoin2", pile[i].ItemGO.Transform.Position, Vector3.Zero, SPARKLE_TIME);
                pile[i].Clear();
            }
            pile.Clear();
        }
    }

    public void ClearData()
    {
        foreach (var pile in goldCountDic.Values)
        {
            foreach (var coin in pile)
                coin.ClearData();
        }
    }
}
