using Mudworks.Engine;

namespace Mudworks;

/// <summary>On a worker's animator object: passes the blow event "ShowFX" of the work animation to the worker view.</summary>
public sealed class CallBack : Behaviour, IAnimationEventReceiver
{
    public const string SHOW_FX = "ShowFX";

    public WorkerItemView? workerView;

    public void OnAnimationEvent(string name)
    {
        if (name == SHOW_FX)
            ShowFX();
    }

    public void ShowFX() => workerView?.ShowFX();
}
