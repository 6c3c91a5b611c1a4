namespace Mudworks.Engine;

public static class CameraTweens
{
    /// <summary>Tweens the vertical field of view; the tween dies with the camera's object.</summary>
    public static Tween FieldOfViewTo(this Camera camera, float degrees, float duration) =>
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, degrees, duration).LinkTo(camera.SceneObject);
}
