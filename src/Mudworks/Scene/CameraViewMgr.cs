namespace Mudworks;

/// <summary>Moves the main camera over the current factory.</summary>
public sealed class CameraViewMgr : Singleton<CameraViewMgr>
{
    /// <summary>The camera is at least 5 units from the next floor to unlock (its last reported distance rule).</summary>
    public bool IsClosest;

    public void Init()
    {
    }

    public void Update()
    {
    }
}
