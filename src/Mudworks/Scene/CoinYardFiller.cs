using Mudworks.Engine;

namespace Mudworks;

/// <summary>Piles coins at every drop-off point of the first factory shown, then removes itself.</summary>
public sealed class CoinYardFiller : Behaviour
{
    protected override void Update()
    {
        if (FactoryViewMgr.Instance.CurrentFactoryView is not { } view)
            return;
        foreach (var point in view.GoldCtrl.Points)
        {
            for (var i = 0; i < FullFactorySave.COINS_PER_POINT; i++)
                view.PutGold(point);
        }
        SceneObject.Destroy(SceneObject);
    }
}
