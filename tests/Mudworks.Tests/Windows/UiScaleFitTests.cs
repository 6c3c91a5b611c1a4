namespace Mudworks.Tests.Windows;

public class UiScaleFitTests
{
    [Theory]
    [InlineData(540, 960, 100, 0.5f)]
    [InlineData(1080, 1920, 100, 1f)]
    [InlineData(1280, 720, 100, 0.48f)]
    [InlineData(1280, 720, 125, 0.6f)]
    [InlineData(1280, 720, 90, 0.432f)]
    // A phone-shaped window has no room to grow: the column already fills its width.
    [InlineData(540, 960, 125, 0.5f)]
    // A very wide, low window still keeps 1200 units of height.
    [InlineData(1920, 500, 125, 500f / 1200f)]
    public void The_column_fits_the_window_and_the_scale_grows_it_only_where_there_is_room(int width, int height, int percent, float expected)
    {
        Assert.Equal(expected, UiScaleFit.ScaleFor(width, height, percent), 4);
    }
}
