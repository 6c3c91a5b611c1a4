/*
 * Animates the child images along a fan that opens upward, driven by one clock, elapsed. Play
 * resets the clock and shows the object, Update advances it, and Pose computes every coin's place
 * and alpha from it alone. When the clock reaches DURATION the object hides itself until the next
 * Play.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A burst of coins springing out of a button and fading, played when the player collects.</summary>
public sealed class UiCoinBurst : Behaviour
{
    private const float DURATION = 0.6f;
    private const float SPREAD = 130f;

    private readonly List<Image> coins = new();
    /// <summary>
    /// Starts at the end value, so nothing plays before the first call to Play.
    /// </summary>
    private float elapsed = DURATION;

    public bool isPlaying => elapsed < DURATION;

    public void Play()
    {
        // The images are collected on the first Play and kept; inactive ones are included.
        if (coins.Count == 0)
            SceneObject.GetComponentsInChildren(coins, includeInactive: true);
        elapsed = 0f;
        SceneObject.SetActive(true);
        // Posing at once puts the coins back at the centre, fully opaque, instead of where the
        // last burst ended.
        Pose();
    }

    protected override void Update()
    {
        if (!isPlaying)
            return;
        elapsed += Time.UnscaledDeltaTime;
        Pose();
        if (!isPlaying)
            SceneObject.SetActive(false);
    }

    private void Pose()
    {
        var k = MathF.Min(1f, elapsed / DURATION);
        for (var i = 0; i < coins.Count; i++)
        {
            // Angles run evenly from 27 to 153 degrees. With three coins they are 27, 90 and 153;
            // the Max avoids dividing by zero for a single coin, which goes to 27.
            var angle = MathF.PI * (0.15f + 0.7f * i / MathF.Max(1, coins.Count - 1));
            // Fast at first, then slowing: halfway through, reach is already 97.5 of 130, the drop
            // is 15 of 60 and alpha is 0.75.
            var reach = SPREAD * (1f - (1f - k) * (1f - k));
            var rect = coins[i].RectTransform;
            rect.AnchoredPosition = new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach - 60f * k * k);
            coins[i].Color = new Vector4(1f, 1f, 1f, 1f - k * k);
        }
    }
}
