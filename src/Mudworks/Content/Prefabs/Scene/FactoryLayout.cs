using System.Numerics;

namespace Mudworks;

/// <summary>
/// Where things stand on a factory island, in the factory's space. The god's mound is at the back (+Z), the coin
/// yard in front of it, and the six plots snake towards the camera in two columns along a central path, inside the
/// camera's pan limits. The camera keeps its height and looks down at <see cref="CameraPitch"/> degrees.
/// </summary>
internal static class FactoryLayout
{
    public const float CameraHeight = 14.5f;
    public const float CameraPitch = 55f;

    /// <summary>How far in front of the point it looks at the camera stands.</summary>
    public static readonly float CameraSetBack = CameraHeight / MathF.Tan(CameraPitch * MathF.PI / 180f);

    public const float LeftColumn = 0f;
    public const float RightColumn = 11f;
    public const float PathX = 5.5f;
    public const float PlotWidth = 6.6f;
    public const float PlotDepth = 4.2f;

    /// <summary>Plot centres of floor places 1..6 (index 0..5): yard → left, right, right, left, left, right.</summary>
    public static readonly Vector3[] Plots =
    [
        new(LeftColumn, 0f, 6.5f), new(RightColumn, 0f, 6.5f),
        new(RightColumn, 0f, 1.5f), new(LeftColumn, 0f, 1.5f),
        new(LeftColumn, 0f, -3.5f), new(RightColumn, 0f, -3.5f),
    ];

    public static readonly Vector3 God = new(PathX, 0f, 14.2f);
    public static readonly Vector3 Yard = new(PathX, 0f, 10.6f);

    /// <summary>Drop-off points of the coin yard, in the order workers prefer them when equally near.</summary>
    public static readonly Vector3[] DropPoints =
    [
        new(PathX - 1.3f, 0.12f, 10.1f), new(PathX + 1.3f, 0.12f, 10.1f),
        new(PathX - 2.3f, 0.12f, 11.2f), new(PathX + 2.3f, 0.12f, 11.2f),
        new(PathX - 0.6f, 0.12f, 11.5f), new(PathX + 0.6f, 0.12f, 11.5f),
    ];

    /// <summary>The camera's start: the god, the yard and the first plot in one view.</summary>
    public static readonly Vector3 StartCamera = CameraLookingAt(new Vector3(2f, 0f, 9.6f));

    public static readonly Vector3 GodCamera = CameraLookingAt(new Vector3(PathX, 0f, 11.6f));

    /// <summary>The camera's place when it shows a plot with its panel in front.</summary>
    public static Vector3 PlotCamera(int index) => CameraLookingAt(Plots[index] + new Vector3(0f, 0f, -0.6f));

    public static Vector3 CameraLookingAt(Vector3 ground) => new(ground.X, CameraHeight, ground.Z - CameraSetBack);
}
