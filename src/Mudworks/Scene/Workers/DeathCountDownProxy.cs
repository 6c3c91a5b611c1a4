using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The "3s … 1s" over a worker on its last trip: it follows the worker, counts whole seconds down and drips mud
/// from it every 0.3 s until the worker's death time has passed.
/// </summary>
public sealed class DeathCountDownProxy : Behaviour
{
    private const float HEAD_HEIGHT = 1.2f;
    private const float DRIP_TIME = 0.3f;

    private Transform? followTF;
    private Label? txt;
    private float timer;
    private float deathTime;
    private int showTime;
    private float fxTimer;
    private float showTimer;

    public int ShowTime => showTime;

    public string Text => txt?.Text ?? string.Empty;

    public void SetData(Transform follow, float time)
    {
        txt ??= Transform.Find("Text (KVX)")?.SceneObject.GetComponent<Label>();
        followTF = follow;
        deathTime = time;
        showTime = (int)time;
        ShowText();
        Transform.Position = follow.Position + Vector3.UnitY * HEAD_HEIGHT;
    }

    protected override void OnEnable()
    {
        showTimer = 0f;
        timer = 0f;
        fxTimer = 0f;
    }

    protected override void Update()
    {
        var a = FactoryMgr.Instance.BoostOpen ? 3f : 1f;
        var d = Time.DeltaTime * a;
        timer += d;
        showTimer += d;
        fxTimer += d;
        if (fxTimer > DRIP_TIME && followTF != null && followTF.SceneObject.ActiveInHierarchy)
        {
            fxTimer = 0f;
            Drip(followTF);
        }
        if (showTimer >= 1f)
        {
            showTimer = 0f;
            showTime--;
            ShowText();
        }
        if (timer >= deathTime)
        {
            timer = 0f;
            followTF = null;
            ObjectPool.Instance.Recycle(SceneObject, true);
            return;
        }
        if (followTF != null && followTF.SceneObject.ActiveInHierarchy)
            Transform.Position = followTF.Position + Vector3.UnitY * HEAD_HEIGHT;
    }

    private void ShowText()
    {
        if (txt != null)
            txt.Text = CountDownText.Of(showTime);
    }

    // Mud drips off the worker: a splash that rides with it for a moment, then stays where it fell.
    private void Drip(Transform worker)
    {
        var fx = PlayFxProxy.Instance.PlayFx_SlowClear("mud spot", worker.Position + Vector3.UnitY, new Vector3(-90f, 0f, 0f), 0.5f, 0.5f, 5f);
        if (fx == null)
            return;
        fx.Transform.LocalScale = new Vector3(0.4f);
        fx.Transform.SetParent(worker, true);
        TimeDelayCtrl.Instance.AddDelay(DRIP_TIME, fx.GetOrAddComponent<PooledObject>().Detach);
    }
}
