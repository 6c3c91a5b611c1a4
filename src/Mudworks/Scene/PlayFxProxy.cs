using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Plays pooled particle effects at a place and returns them to the pool when they are done.</summary>
public sealed class PlayFxProxy : Singleton<PlayFxProxy>
{
    public const string FX_GROUP = "Particle";

    /// <summary>The effect <paramref name="name"/> at a world position and angles, back in the pool after <paramref name="durTime"/> s.</summary>
    public SceneObject? PlayFx(string name, Vector3 pos, Vector3 angle, float durTime)
    {
        var fx = ObjectPool.Instance.Get(FX_GROUP, name, false);
        if (fx == null)
            return null;
        TimeDelayCtrl.Instance.AddDelay(durTime, fx.GetOrAddComponent<PooledObject>().Recycle);
        fx.Transform.Position = pos;
        fx.Transform.EulerAngles = angle;
        return fx;
    }

    /// <summary>
    /// The effect as <see cref="PlayFx(string, Vector3, Vector3, float)"/>, but after <paramref name="durTime"/> s its
    /// emission fades to nothing in <paramref name="slowClearTime"/> s, and <paramref name="longTime"/> s later (the
    /// last particles gone) it goes back to the pool with its emission restored.
    /// </summary>
    public SceneObject? PlayFx_SlowClear(string name, Vector3 pos, Vector3 angle, float durTime, float slowClearTime, float longTime)
    {
        var fx = ObjectPool.Instance.Get(FX_GROUP, name, false);
        if (fx == null)
            return null;
        fx.Transform.Position = pos;
        fx.Transform.EulerAngles = angle;
        var ps = fx.GetComponentInChildren<ParticleSystem>();
        var pooled = fx.GetOrAddComponent<PooledObject>();
        TimeDelayCtrl.Instance.AddDelay(durTime, ps == null ? pooled.Recycle : pooled.SlowClear(ps, slowClearTime, longTime));
        return fx;
    }

    /// <summary>Plays the effect unless it is missing or already playing.</summary>
    public void PlayFx(ParticleSystem? particleSystem)
    {
        if (particleSystem != null && !particleSystem.IsPlaying)
            particleSystem.Play();
    }
}
