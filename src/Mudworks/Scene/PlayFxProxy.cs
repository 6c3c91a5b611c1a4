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
        TimeDelayCtrl.Instance.AddDelay(durTime, () => ObjectPool.Instance.Recycle(fx, true));
        fx.Transform.Position = pos;
        fx.Transform.EulerAngles = angle;
        return fx;
    }

    /// <summary>Plays the effect unless it is missing or already playing.</summary>
    public void PlayFx(ParticleSystem? particleSystem)
    {
        if (particleSystem != null && !particleSystem.IsPlaying)
            particleSystem.Play();
    }
}
