namespace Mudworks;

/// <summary>Moves the main camera over the current factory.</summary>
public sealed class CameraViewMgr : Singleton<CameraViewMgr>
{
    public void Init()
    {
    }

    public void Update()
    {
    }
}
