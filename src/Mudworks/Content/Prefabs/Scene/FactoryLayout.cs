using System.Numerics;

namespace Mudworks;

/// <summary>
/// Where things stand on a factory island, in the factory's space. The god's mound is at the back (+Z), the coin
/// yard in front of it, and the six plots snake towards the camera in two columns along a central path. Every camera
/// point lies inside the camera's pan limits, so a drag never snaps the view away from where the game put it. The
/// camera keeps its height and looks down at <see cref="CameraPitch"/> degrees; it stands high enough for a phone
/// held upright to see the god, the whole yard and the first plot's sign at once.
/// </summary>
internal static class FactoryLayout
{
    public const float CameraHeight = 17f;
    public const float CameraPitch = 55f;

    /// <summary>How far in front of the point it looks at the camera stands.</summary>
    public static readonly float CameraSetBack = CameraHeight / MathF.Tan(CameraPitch * MathF.PI / 180f);

    public const float LeftColumn = 0.6f;
    public const float RightColumn = 10.4f;
    public const float PathX = 5.5f;
    public const float PlotWidth = 6.6f;
    public const float PlotDepth = 4.2f;

    /// <summary>Plot centres of floor places 1..6 (index 0..5): yard → left, right, right, left, left, right.</summary>
    public static readonly Vector3[] Plots =
    [
        new(LeftColumn, 0f, 10f), new(RightColumn, 0f, 10f),
        new(RightColumn, 0f, 5f), new(LeftColumn, 0f, 5f),
        new(LeftColumn, 0f, 0f), new(RightColumn, 0f, 0f),
    ];

    /// <summary>
    /// How far towards the path a floor's panel and its sign stand from the plot's centre: the outer edges of the
    /// island stay off screen on a phone held upright, so what the player reads sits on the path side.
    /// </summary>
    public const float PanelInset = 2.0f;
    public const float SignInset = 1.3f;

    public static readonly Vector3 God = new(PathX, 0f, 17.7f);
    public static readonly Vector3 Yard = new(PathX, 0f, 14.1f);

    /// <summary>Drop-off points of the coin yard, in the order workers prefer them when equally near.</summary>
    public static readonly Vector3[] DropPoints =
    [
        new(PathX - 1.3f, 0.12f, 13.6f), new(PathX + 1.3f, 0.12f, 13.6f),
        new(PathX - 2.3f, 0.12f, 14.7f), new(PathX + 2.3f, 0.12f, 14.7f),
        new(PathX - 0.6f, 0.12f, 15f), new(PathX + 0.6f, 0.12f, 15f),
    ];

    /// <summary>The camera's start: the god, the yard and both columns' first signs and panels, over the path.</summary>
    public static readonly Vector3 StartCamera = CameraLookingAt(new Vector3(PathX, 0f, 10.2f));

    /// <summary>After a floor rises: the god at the top, the yard, and the first row's panels above the bottom bar.</summary>
    public static readonly Vector3 GodCamera = CameraLookingAt(new Vector3(PathX, 0f, 14.2f));

    /// <summary>+1 where the path lies to a plot's right (the left column), -1 where it lies to its left.</summary>
    public static float PathSide(int index) => Plots[index].X < PathX ? 1f : -1f;

    /// <summary>
    /// The camera's place when it shows a plot with its panel in front. It looks a little way from the path
    /// to the plot, not at the plot's centre: a phone held upright then keeps the new plot, its panel and the panel
    /// across the path on screen, where centring on an outer plot pushed the god and the other column out of view.
    /// It looks a little behind the plot's centre, so the row's panels sit in the lower half of the screen, below the
    /// main screen's left column of tips.
    /// </summary>
    public static Vector3 PlotCamera(int index)
    {
        var plot = Plots[index];
        return CameraLookingAt(new Vector3(PathX + (plot.X - PathX) * 0.15f, 0f, plot.Z + 0.3f));
    }

    public static Vector3 CameraLookingAt(Vector3 ground) => new(ground.X, CameraHeight, ground.Z - CameraSetBack);
}
