using Mudworks.Engine;

namespace Mudworks;

/// <summary>Objects at a window's child paths, where the object itself rather than one of its components is wanted.</summary>
public static class ChildPath
{
    public static SceneObject? Find(SceneObject root, string path) => root.Transform.Find(path)?.SceneObject;
}
