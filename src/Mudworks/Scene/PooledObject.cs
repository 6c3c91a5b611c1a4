using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// On an object from the pool (an effect, a flying product): its ways back to the pool as callbacks made once, so
/// handing the object out again allocates nothing. The object is out of the pool until it is back, so it holds one
/// pending return at a time.
/// </summary>
public sealed class PooledObject : Component
{
    private Action? recycle;
    private Action? recycleThen;
    private Action? detach;
    private Action? fadeOut;
    private Action? waitOut;
    private Action? restore;
    private Func<float>? getRate;
    private Action<float>? setRate;
    private Action? then;
    private ParticleSystem? particles;
    private float rate;
    private float fadeTime;
    private float lingerTime;

    /// <summary>Puts the object back into the pool.</summary>
    public Action Recycle => recycle ??= () => ObjectPool.Instance.Recycle(SceneObject, true);

    /// <summary>Moves the object under the pool's root where it stands, leaving it in play.</summary>
    public Action Detach => detach ??= () => Transform.SetParent(ObjectPool.Instance.poolTrans, true);

    /// <summary>The callback that puts the object back, then runs <paramref name="next"/>.</summary>
    public Action RecycleThen(Action next)
    {
        then = next;
        return recycleThen ??= () =>
        {
            ObjectPool.Instance.Recycle(SceneObject, true);
            then!();
        };
    }

    /// <summary>The callback that fades the emission out in <paramref name="fade"/> s, then recycles after <paramref name="linger"/> s.</summary>
    public Action SlowClear(ParticleSystem ps, float fade, float linger)
    {
        particles = ps;
        fadeTime = fade;
        lingerTime = linger;
        return fadeOut ??= FadeOut;
    }

    private void FadeOut()
    {
        rate = particles!.RateMultiplier;
        getRate ??= () => particles!.RateMultiplier;
        setRate ??= v => particles!.RateMultiplier = v;
        Tweens.To(getRate, setRate, 0f, fadeTime).OnComplete(waitOut ??= WaitOut);
    }

    private void WaitOut() => TimeDelayCtrl.Instance.AddDelay(lingerTime, restore ??= Restore);

    private void Restore()
    {
        particles!.RateMultiplier = rate;
        ObjectPool.Instance.Recycle(SceneObject, true);
    }
}
