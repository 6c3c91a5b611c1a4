using Mudworks.Engine;

namespace Mudworks;

/// <summary>Free gold on two timers: a random gift, and a treasure chest whose interval research shortens.</summary>
public sealed class TipGift : TipGroup
{
    public float curTime;
    public float giftTime;
    public float baseGiftTime = 120.0f;
    public float curGoldTime;
    public float goldTime;
    public float baseGoldTime = 180.0f;
    public bool firstGift = true;

    public override void InitDic()
    {
        infoList.Clear();
        foreach (var row in RefTipGift.cacheMap.Values)
        {
            var info = new TipGiftInfo();
            info.Init(this, TipType.Gift, row);
            infoList.Add(info);
        }
        goldTime = baseGoldTime;
        // The first gift of a run comes a little later than the rest.
        giftTime = baseGiftTime + 10;
    }

    public override void m_Update()
    {
        if (curShowCount < maxShowCount)
        {
            float dt = Time.DeltaTime;
            curTime += dt;
            if (curTime >= giftTime)
            {
                curTime = 0;
                giftTime = baseGiftTime;
                RandomTip();
            }
            curGoldTime += dt;
            if (curGoldTime >= goldTime)
            {
                curGoldTime = 0;
                RandomGold();
            }
        }
        foreach (var info in infoList)
            info.m_Update();
    }

    /// <summary>The first gift of a run is always a cash gift; later ones only half of the time.</summary>
    public override void RandomTip()
    {
        float p = firstGift ? 1.0f : 0.5f;
        float r = Runtime.Current.Random.Value;
        var info = GetGiftTip(r <= p ? TipGiftType.Cash : TipGiftType.None);
        if (info == null)
            return;
        firstGift = false;
        ChangeShowCount(1);
        Send.SendMsg(SendType.ShowTip, SendArg.Ref(info));
    }

    /// <summary>Sets the length of the next chest interval first, so the run's first chest always takes the base time.</summary>
    public void RandomGold()
    {
        goldTime = baseGoldTime + UpgradeMgr.Instance.GetProfit(ProfitType.GoldProduct) / -0.02f;
        var info = GetGiftTip(TipGiftType.GoldProduct);
        if (info == null)
            return;
        ChangeShowCount(1);
        Send.SendMsg(SendType.ShowTip, SendArg.Ref(info));
    }

    public TipGiftInfo? GetGiftTip(TipGiftType type)
    {
        foreach (var info in infoList)
        {
            if (info is TipGiftInfo gift && gift.GiftType == type)
                return gift;
        }
        return null;
    }

    /// <summary>While the strip is full both timers wait at 0, so they restart once a place frees.</summary>
    public override void ChangeShowCount(int count)
    {
        curShowCount += count;
        if (curShowCount >= maxShowCount)
        {
            curTime = 0;
            curGoldTime = 0;
        }
    }
}
