using Mudworks.Engine;

namespace Mudworks;

/// <summary>A work slot of a resource point: where one worker stands (and, by its rotation, faces) while it works.</summary>
public sealed class WorkPosInfo
{
    public WorkPosInfo(SceneObject itemGO) => ItemGO = itemGO;

    public SceneObject ItemGO { get; }

    public bool IsUsing { get; private set; }

    public void SetUse(bool isUse) => IsUsing = isUse;
}
