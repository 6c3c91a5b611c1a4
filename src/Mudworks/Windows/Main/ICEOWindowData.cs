namespace Mudworks;

/// <summary>A window shown for one CEO: the CEO strip's buttons fill it through this after opening it.</summary>
public interface ICEOWindowData
{
    void SetData(CEOInfo info);
}
