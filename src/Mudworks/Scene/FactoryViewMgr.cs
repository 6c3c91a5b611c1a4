namespace Mudworks;

/// <summary>Builds the current factory in the scene and routes model messages to its views.</summary>
public sealed class FactoryViewMgr : Singleton<FactoryViewMgr>
{
    public void Init()
    {
    }

    public void Update()
    {
    }
}
