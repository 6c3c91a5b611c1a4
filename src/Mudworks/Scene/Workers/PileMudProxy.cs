/*
 * Carries a mud pile from its rise to its return to the pool. SetData places it and starts the
 * upward tween, Update drives the blend shape until clearTime and then starts the sinking tween,
 * whose completion recycles the object. ClearData ends this at once from either stage. Update runs
 * only while isDead is false, and the flag turns true when sinking begins, not when it ends.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The mud a dead worker leaves: it rises out of the ground, settles flat over 2.5 s (its blend shape going from
/// 0 to 100), then sinks away and goes back to the pool.
/// </summary>
public sealed class PileMudProxy : Behaviour
{
    public const float clearTime = 2.5f;
    private const float RISE_TIME = 2f;
    private const float SINK_TIME = 3f;

    private BlendShapeRenderer? skinMR;
    private float timer;
    private float skinProgress;
    private Tween? moveTW;
    private Action? recycle;

    public bool isDead { get; private set; } = true;

    public float Weight => skinMR?.GetBlendShapeWeight(0) ?? 0f;

    /// <summary>
    /// SetData leaves both counters alone, so a reused pile relies on this reset.
    /// </summary>
    protected override void OnEnable()
    {
        skinProgress = 0f;
        timer = 0f;
        Transform.LocalScale = Vector3.One;
    }

    public void SetData(Transform point)
    {
        skinMR ??= GetComponentInChildren<BlendShapeRenderer>();
        recycle ??= () => ObjectPool.Instance.Recycle(SceneObject, true);
        Transform.Position = point.Position - new Vector3(0f, 0.2f, 0f);
        Transform.EulerAngles = point.EulerAngles;
        skinMR?.SetBlendShapeWeight(0, 0f);
        isDead = false;
        moveTW?.Kill();
        moveTW = Transform.MoveY(point.Position.Y + 0.1f, RISE_TIME);
    }

    protected override void Update()
    {
        if (isDead)
            return;
        timer += Time.DeltaTime;
        // Grows by 40 a second: 50 after 1.25 s.
        skinProgress += Time.DeltaTime / clearTime * 100f;
        skinMR?.SetBlendShapeWeight(0, skinProgress);
        if (timer < clearTime)
            return;
        moveTW?.Kill();
        // Killing the rise first keeps two tweens from moving Y together.
        moveTW = Transform.MoveY(Transform.Position.Y - 1f, SINK_TIME).Ease(Ease.InSine).OnComplete(recycle!);
        timer = 0f;
        isDead = true;
    }

    public void ClearData()
    {
        timer = 0f;
        isDead = true;
        moveTW?.Kill();
        ObjectPool.Instance.Recycle(SceneObject, true);
    }
}
