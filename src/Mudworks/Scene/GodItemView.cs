using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The god of a factory in the scene, on the factory's child "God": it stands idle holding its mud ball; its worker
/// timer, taps and boost glow build on this view.
/// </summary>
public class GodItemView
{
    public GodItemView(SceneObject obj)
    {
        ItemGO = obj;
        Trans = obj.Transform;
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public FactoryInfo? FactoryInfo { get; private set; }

    public FactoryView? FactoryView { get; private set; }

    public virtual void SetData(FactoryInfo factoryInfo, FactoryView factoryView)
    {
        FactoryInfo = factoryInfo;
        FactoryView = factoryView;
    }

    public virtual void m_Update(float speedMul)
    {
    }

    public virtual void RefreshAnimSpeed()
    {
    }

    public virtual void LevelUp(int index)
    {
    }

    public virtual void OpenBoost(bool isOpen)
    {
    }
}
