/*
 * Drives one chicken from two timers and two flags, ticked by the yard's m_Update. isIdle is false
 * from Walk until the wander calls back Arrived; isInEgg is true from BirthEgg until the delayed
 * LayEgg. Walking and laying each start only while the chicken is idle and not laying, so they
 * never overlap. The yard holds the egg list and sets the laying pace.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A chicken of a yard: it stands, then walks to a random point of the yard; while idle it lays an egg whenever the
/// yard's laying time has passed, more slowly the more eggs lie about.
/// </summary>
public sealed class ChickenItemView
{
    public const float moveSpeed = 0.3f;
    private const float LAY_DELAY = 0.3f;

    private readonly Transform? assTF;
    private readonly EggPlace eggPlace;
    private readonly Action arrived;
    private readonly WanderMove wander = new();
    private readonly Action layEgg;
    private DelayedCallHandle coBirthEgg;
    private bool isIdle = true;
    private bool isInEgg;
    private float moveTimer;
    /// <summary>
    /// Starts at 0, so the first update sets off at once; each walk then draws the next wait.
    /// </summary>
    private float moveTime;
    private float eggTimer;

    public ChickenItemView(SceneObject itemGO, EggPlace eggPlace)
    {
        ItemGO = itemGO;
        this.eggPlace = eggPlace;
        anim = itemGO.GetComponent<Animator>();
        assTF = itemGO.Transform.Find("ass");
        arrived = Arrived;
        layEgg = LayEgg;
        AnimCtrlProxy.Instance.PlayAnim_Bool(anim, "Idle", true);
    }

    private readonly Animator? anim;

    public SceneObject ItemGO { get; }

    public bool IsIdle => isIdle;

    public void m_Update()
    {
        if (isIdle)
        {
            moveTimer += Time.DeltaTime;
            if (moveTimer >= moveTime && !isInEgg)
            {
                moveTimer = 0f;
                moveTime = Runtime.Current.Random.Range(3f, 6f);
                Walk();
            }
        }
        // A full yard freezes eggTimer rather than resetting it.
        if (eggPlace.EggIsMax())
            return;
        eggTimer += Time.DeltaTime;
        // eggTimer also runs during walks. An empty yard needs (0 + 0.5) * 0.3 = 0.15 s, one with
        // 19 eggs 5.85 s.
        if (eggTimer >= eggPlace.GetBirthEggTime() && isIdle && !isInEgg)
        {
            eggTimer = 0f;
            BirthEgg();
        }
    }

    private void Walk()
    {
        isIdle = false;
        AnimCtrlProxy.Instance.PlayAnim_Bool(anim, "Walk", true);
        wander.Start(ItemGO.Transform, eggPlace.GetTargetPos(), moveSpeed, arrived);
    }

    private void Arrived()
    {
        isIdle = true;
        AnimCtrlProxy.Instance.PlayAnim_Bool(anim, "Idle", true);
    }

    // The egg comes out a moment into the laying animation.
    private void BirthEgg()
    {
        isInEgg = true;
        anim?.SetTrigger("Birth");
        coBirthEgg = CoDelegator.Instance.CallAfter(LAY_DELAY, layEgg);
    }

    private void LayEgg()
    {
        var view = eggPlace.TakeEgg();
        if (view != null)
        {
            var from = assTF ?? ItemGO.Transform;
            // Placed before SetEggFlyPath, which reads this position as the start of the arc.
            view.ItemGO.Transform.Position = from.Position;
            view.ItemGO.Transform.EulerAngles = from.EulerAngles;
            eggPlace.AddEgg(view);
            var t = ItemGO.Transform;
            var landing = t.Position - t.Forward * Runtime.Current.Random.Range(1f, 1.5f);
            view.SetEggFlyPath(eggPlace.ClampToYard(landing));
            view.EggFly();
            SoundMgr.Instance.PlaySound(SoundNames.EggLaid);
        }
        // Reset even when no egg was available, or the chicken would never walk or lay again.
        isInEgg = false;
    }

    public void ClearData()
    {
        moveTimer = 0f;
        wander.Stop();
        // A pending LayEgg would put an egg into the cleared yard; with it stopped, isInEgg has to
        // be reset here.
        coBirthEgg.Stop();
        isInEgg = false;
        isIdle = true;
    }
}
