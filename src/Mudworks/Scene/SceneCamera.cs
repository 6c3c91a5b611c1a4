using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The start scene's cameras: the main perspective camera over the factory and, as its first child, the coin camera.</summary>
public static class SceneCamera
{
    /// <summary>The layer the coin camera draws on top of the scene.</summary>
    public const int CoinLayer = 8;

    /// <summary>The field of view authored for a phone held upright; the camera manager adapts it to the screen.</summary>
    public const float AuthoredFieldOfView = 60f;

    public static Camera Create()
    {
        var main = new SceneObject("Main Camera") { Tag = "MainCamera" };
        main.DontDestroyOnLoad = true;
        main.Transform.Position = FactoryLayout.StartCamera;
        main.Transform.EulerAngles = new Vector3(FactoryLayout.CameraPitch, 0f, 0f);
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = AuthoredFieldOfView;
        camera.FarClip = 200f;
        camera.BackgroundColor = ScenePalette.Sky;
        camera.CullingMask = ~(1 << CoinLayer);

        var coins = new SceneObject("Coin Camera");
        coins.Transform.SetParent(main.Transform, false);
        var coinCamera = coins.AddComponent<Camera>();
        coinCamera.FieldOfView = AuthoredFieldOfView;
        coinCamera.FarClip = 200f;
        coinCamera.Depth = 1f;
        coinCamera.ClearColor = false;
        coinCamera.CullingMask = 1 << CoinLayer;
        return camera;
    }
}
