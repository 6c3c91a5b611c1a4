/*
 * FishPlace calls m_Update on its fish; the idle timer there starts Swim, which hands the trip to
 * WanderMove, and the arrived callback sets isIdle so the timer runs again.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A fish of a pond: it idles for one to three seconds, then turns and swims slowly to a random point.</summary>
public sealed class FishItemView
{
    public const float moveSpeed = 0.15f;

    private readonly Action arrived;
    private readonly WanderMove wander = new();
    private bool isIdle = true;
    private float moveTimer;
    private float moveTime;

    public FishItemView(SceneObject itemGO, FishPlace fishPlace)
    {
        ItemGO = itemGO;
        FishPlace = fishPlace;
        arrived = () => isIdle = true;
        moveTime = Runtime.Current.Random.Range(1f, 3f);
        // Starts part-way through the first wait so the fish don't set off together: with moveTime
        // 2 and moveTimer 1.5, this one leaves after 0.5 s.
        moveTimer = Runtime.Current.Random.Range(0f, moveTime);
    }

    public SceneObject ItemGO { get; }

    public FishPlace FishPlace { get; }

    public bool IsIdle => isIdle;

    public void m_Update()
    {
        if (!isIdle)
            return;
        moveTimer += Time.DeltaTime;
        if (moveTimer < moveTime)
            return;
        moveTimer = 0f;
        moveTime = Runtime.Current.Random.Range(1f, 3f);
        Swim();
    }

    private void Swim()
    {
        // Cleared before Start, so an arrival reported during that call would not be overwritten.
        isIdle = false;
        wander.Start(ItemGO.Transform, FishPlace.GetFishTargetPos(), moveSpeed, arrived);
    }

    public void ClearData()
    {
        moveTimer = 0f;
        wander.Stop();
        isIdle = true;
    }
}
