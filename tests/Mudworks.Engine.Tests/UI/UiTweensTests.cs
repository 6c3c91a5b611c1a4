/*
 * Runs the UI tween extensions on a headless host and reads the values back from the components
 * they drive. The first test samples four linear tweens halfway and again past their end; the
 * second destroys the target in mid-move. Time passes only through the host's steps, so the
 * expected values follow from the seconds stepped.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.UI;

public class UiTweensTests
{
    [Fact]
    public void UiValuesTweenFromWhereTheyAreToTheirEnds()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var canvas = UiBuilder.ScreenCanvas();
        var bar = UiBuilder.Image("fill", canvas, new Vector2(100f, 20f));
        bar.FillMethod = ImageFillMethod.Horizontal;
        bar.FillAmount = 0.2f;
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        var panel = UiBuilder.Element("BG", canvas, new Vector2(100f, 100f), new Vector2(0f, 50f));
        var text = panel.SceneObject.AddComponent<Label>();

        var fill = bar.FillTo(1f, 1f).Ease(Ease.Linear);
        group.AlphaTo(0f, 1f).Ease(Ease.Linear);
        panel.AnchorPosX(750f, 1f).Ease(Ease.Linear);
        text.ColorTo(new Vector4(1f, 0f, 0f, 0f), 1f).Ease(Ease.Linear);
        host.StepSeconds(0.5f);

        // Halfway from the starting 0.2 to 1: 0.2 + 0.8 × 0.5 = 0.6.
        Assert.Equal(0.6f, bar.FillAmount, 3);
        Assert.Equal(0.5f, group.Alpha, 3);
        // AnchorPosX drives X alone, so Y keeps its 50.
        Assert.Equal(new Vector2(375f, 50f), panel.AnchoredPosition);
        Assert.Equal(new Vector4(1f, 0.5f, 0.5f, 0.5f), text.Color);

        // Brings the total to 1.1 seconds, past the one-second duration, so the values must rest
        // exactly on their ends.
        host.StepSeconds(0.6f);
        Assert.False(fill.IsActive);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(750f, 50f), panel.AnchoredPosition);
    }

    [Fact]
    public void AnchoredMoveDiesWithItsObject()
    {
        using var host = new HeadlessHost();
        var panel = UiBuilder.Element("BG", UiBuilder.ScreenCanvas(), new Vector2(100f, 100f));
        var move = panel.AnchorPosTo(new Vector2(-750f, 0f), 1f);
        host.Step();

        SceneObject.Destroy(panel.SceneObject);
        host.Step();

        Assert.False(move.IsActive);
    }
}
