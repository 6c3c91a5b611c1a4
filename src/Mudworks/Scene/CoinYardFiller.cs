using Mudworks.Engine;

namespace Mudworks;

/// <summary>Piles coins at every drop-off point of the first factory shown, then removes itself.</summary>
public sealed class CoinYardFiller : Behaviour
{
    protected override void Update()
    {
        if (FactoryViewMgr.Instance.CurrentFactoryView is not { } view)
            return;
        var points = view.GoldCtrl.Points;
        for (var p = 0; p < points.Count; p++)
        {
            for (var i = 0; i < FullFactorySave.CoinsAt(p); i++)
                view.PutGold(points[p]);
        }
        SceneObject.Destroy(SceneObject);
    }
}
