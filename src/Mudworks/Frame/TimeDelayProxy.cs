using Mudworks.Engine;

namespace Mudworks;

/// <summary>One pooled countdown; free while it has no action.</summary>
public sealed class TimeDelayProxy
{
    public float curTime;
    public float maxTime;
    public Action? action;

    public void SetData(float _time, Action? _action)
    {
        action = _action;
        maxTime = _time;
        curTime = 0;
    }

    public void m_Update()
    {
        if (action == null)
            return;
        curTime += Time.DeltaTime;
        if (curTime < maxTime)
            return;
        // Still busy while it runs, so an AddDelay from the callback takes another entry.
        action();
        action = null;
        curTime = 0;
    }

    public void Stop()
    {
        action = null;
        curTime = 0;
    }
}
