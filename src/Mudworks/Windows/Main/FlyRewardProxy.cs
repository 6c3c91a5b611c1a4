/*
 * Runs the flying bonus from its entry to its exit. OnShowFlyReward starts Entry and picks the
 * offer; Entry's tween leads into Cruise, which reschedules itself until Update sends the bonus
 * off screen and Leave hides it. A tap, Leave or a lack of income sends HideFlyReward, while
 * OnClose stops everything without sending it. The tweens and the delayed call act on the same
 * transform, so StopAll comes before a new entry or exit.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The flying bonus on the main screen: it enters from the right, drifts from side to side on a wavy path, and leaves
/// after 30 s unless tapped; a tap opens its offer (free cash, auto-collect or the speed boost). All positions are UI
/// world positions on the plane Z = 99.
/// </summary>
public sealed class FlyRewardProxy
{
    public const float ANIM_TIME = 4f;
    public const float WAIT_TIME = 3f;
    public const float Z_POS = 99f;
    public const float REWARD_DISAPPEAR_TIME = 30f;
    public const float COIN_REWARD_SECONDS = 300f;
    private const float ENTRY_TIME = 2f;

    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    /// <summary>
    /// Side of the screen, multiplied into X: 1 is right, −1 is left. Entry sets 1 and Cruise flips
    /// it before use, so the first cruise heads left.
    /// </summary>
    public int dir = 1;
    public float startTime;
    public readonly Button? btnReward;
    public Vector3 spawnPos = new(4f, 0f, Z_POS);
    public Vector3 repePos = new(2f, 3f, Z_POS);
    public readonly Vector3 offsetPos = new(0f, -1f, 0f);
    public Tween? moveTW;
    public Tween? repeTW;
    public bool isRecycle;
    public DelayedCallHandle coDelay;
    public double reward;
    public FlyRewardType curRewardType;
    public readonly List<SceneObject> rewardModelList = new();
    public readonly List<Vector3> posList = new() { new(2f, 3f, Z_POS), new(0f, 0f, 100f), new(2f, -3f, Z_POS) };
    private readonly List<FlyRewardType> candidates = new(3);
    /// <summary>
    /// WavyPath refills and returns this same array, so each call overwrites the points handed out
    /// by the one before.
    /// </summary>
    private readonly Vector3[] wavyPath = new Vector3[5];
    private readonly Action cruise;
    private readonly Action leave;

    public FlyRewardProxy(SceneObject root)
    {
        ItemGO = root;
        Trans = root.Transform;
        cruise = Cruise;
        leave = Leave;
        btnReward = Util.GetChildControl<Button>(root, "Button");
        if (Trans.Find("Button/fly") is { } fly)
        {
            for (var i = 0; i < fly.ChildCount; i++)
                rewardModelList.Add(fly.GetChild(i).SceneObject);
        }
        // The offset goes to the cruise point and to the list alike, so PickCruisePoint can still
        // match them by equality. The spawn point becomes (4, −1, 99).
        spawnPos += offsetPos;
        repePos += offsetPos;
        for (var i = 0; i < posList.Count; i++)
            posList[i] += offsetPos;
        ItemGO.SetActive(false);
    }

    /// <summary>Shown and not on its way out.</summary>
    public bool IsFlying => ItemGO.ActiveSelf && !isRecycle;

    public void OnOpen()
    {
        StopAll();
        ItemGO.SetActive(false);
        Listeners.Click(true, btnReward, OnRewardClick);
        Send.RegisterMsg(SendType.ShowFlyReward, OnShowFlyReward);
    }

    public void OnClose()
    {
        StopAll();
        ItemGO.SetActive(false);
        Listeners.Click(false, btnReward, OnRewardClick);
        Send.UnregisterMsg(SendType.ShowFlyReward, OnShowFlyReward);
    }

    public void OnShowFlyReward(SendArgs objs)
    {
        isRecycle = false;
        StopAll();
        Entry();
        var income = FactoryMgr.Instance.FactorysPerSecondIncome;
        if (income <= 0)
        {
            // Nothing to offer yet: tell the pacing at once, so the next bonus is counted from now.
            StopAll();
            Send.SendMsg(SendType.HideFlyReward);
            return;
        }
        candidates.Clear();
        // Coin is always a candidate, so the draw never faces an empty list; the other two join
        // only while their effect is off.
        candidates.Add(FlyRewardType.Coin);
        if (!FactoryMgr.Instance.BoostOpen)
            candidates.Add(FlyRewardType.Boost);
        if (!FactoryMgr.Instance.AutoCollect)
            candidates.Add(FlyRewardType.AutoCollect);
        curRewardType = candidates[ToolMgr.Instance.Range(0, candidates.Count)];
        if (curRewardType == FlyRewardType.Coin)
            reward = income * COIN_REWARD_SECONDS;
        else if (curRewardType == FlyRewardType.AutoCollect)
            reward = 0;
        var model = ModelName(curRewardType);
        foreach (var item in rewardModelList)
            item.SetActive(item.Name == model);
        ItemGO.SetActive(true);
    }

    /// <summary>Each frame while flying: after 30 s the bonus heads off screen and reports that it is gone.</summary>
    public void Update()
    {
        // The 30 s run from Entry, so they include the 2 s flight in. Setting isRecycle below
        // makes IsFlying false, which keeps later frames from starting the exit again.
        if (!IsFlying || Time.TimeSinceStart - startTime < REWARD_DISAPPEAR_TIME)
            return;
        isRecycle = true;
        StopAll();
        // Multiplying by dir sends the bonus out on the side of its latest cruise: with dir at −1
        // it leaves at X = −4.
        moveTW = Trans.PathTo(WavyPath(Trans.Position, new Vector3(spawnPos.X * dir, spawnPos.Y, spawnPos.Z)), ENTRY_TIME)
            .Ease(Ease.InOutQuad).OnComplete(leave);
    }

    public void OnRewardClick()
    {
        Send.SendMsg(SendType.HideFlyReward);
        StopAll();
        ItemGO.SetActive(false);
        FlyRewardWindow.OpenWindow(curRewardType, reward);
    }

    public static string ModelName(FlyRewardType type) => type switch
    {
        FlyRewardType.AutoCollect => "Bonus_1",
        FlyRewardType.Boost => "Bonus_2",
        _ => "Bonus_3",
    };

    private void Entry()
    {
        PickCruisePoint();
        Trans.Position = spawnPos;
        dir = 1;
        startTime = Time.TimeSinceStart;
        moveTW = Trans.MoveTo(repePos, ENTRY_TIME).Ease(Ease.InOutQuad).OnComplete(cruise);
    }

    private void Cruise()
    {
        PickCruisePoint();
        dir = -dir;
        repeTW = Trans.PathTo(WavyPath(Trans.Position, new Vector3(repePos.X * dir, repePos.Y, repePos.Z)), ANIM_TIME)
            .Ease(Ease.InOutQuad);
        // The path takes 4 s and the next cruise starts after 7 s, which leaves 3 s at rest. Each
        // call schedules the next until StopAll cancels it.
        coDelay = CoDelegator.Instance.CallAfter(ANIM_TIME + WAIT_TIME, cruise);
    }

    private void Leave()
    {
        // Dropped first so that StopAll does not kill the tween whose completion callback is
        // running.
        moveTW = null;
        Send.SendMsg(SendType.HideFlyReward);
        StopAll();
        ItemGO.SetActive(false);
    }

    private void PickCruisePoint()
    {
        // Draws again until the point differs from the current one, so posList needs at least two
        // different points or the loop would not end.
        Vector3 next;
        do
            next = posList[ToolMgr.Instance.Range(0, posList.Count)];
        while (next == repePos);
        repePos = next;
    }

    /// <summary>Five points from S to E, alternating a little above and below a line 1.2 × S.y high.</summary>
    private Vector3[] WavyPath(Vector3 start, Vector3 end)
    {
        var points = wavyPath;
        points[0] = new Vector3(start.X, start.Y * 1.2f, start.Z);
        for (var k = 1; k < points.Length; k++)
        {
            var r = k % 2 == 1 ? Runtime.Current.Random.Range(0.05f, 0.15f) : Runtime.Current.Random.Range(-0.15f, -0.05f);
            // Each step is a fifth of the distance, and the last point is then replaced by the
            // true end, so the final leg is the longest. From X = 2 to −2 the points are 2, 1.2,
            // 0.4, −0.4 and −2.
            points[k] = new Vector3(points[k - 1].X + (end.X - start.X) / 5f, start.Y * 1.2f + r, Z_POS);
        }
        points[4] = end;
        return points;
    }

    private void StopAll()
    {
        moveTW?.Kill();
        repeTW?.Kill();
        moveTW = null;
        repeTW = null;
        // Killing the tweens is not enough: a Cruise still queued would set the bonus moving again
        // seconds later.
        coDelay.Stop();
    }
}
