using Mudworks.Engine;

namespace Mudworks;

/// <summary>Pooled countdowns advanced every frame; finished entries are reused in list order.</summary>
public sealed class TimeDelayCtrl : SceneSingleton<TimeDelayCtrl>
{
    public readonly List<TimeDelayProxy> delayList = new();

    public TimeDelayProxy AddDelay(float time, Action action)
    {
        var delay = GetDelay();
        delay.SetData(time, action);
        if (!delayList.Contains(delay))
            delayList.Add(delay);
        return delay;
    }

    public TimeDelayProxy GetDelay()
    {
        for (var i = 0; i < delayList.Count; i++)
        {
            if (delayList[i].action == null)
                return delayList[i];
        }
        return new TimeDelayProxy();
    }

    public void StopDelay(TimeDelayProxy delay) => delay.Stop();

    protected override void Update()
    {
        // Entries added by a callback during this walk are reached in the same frame.
        for (var i = 0; i < delayList.Count; i++)
            delayList[i].m_Update();
    }
}
