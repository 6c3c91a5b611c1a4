using Mudworks.Engine.Raylib;

namespace Mudworks.Engine.Tests.UI;

public class UiOcclusionTests
{
    // A window (item 5) over a full-screen dimmer (item 2), with a small badge (item 7) on top.
    private static UiOcclusion Covers()
    {
        var covers = new UiOcclusion();
        covers.Add(2, new UiRect(0, 0, 540, 960));
        covers.Add(5, new UiRect(40, 200, 460, 520));
        covers.Add(7, new UiRect(450, 180, 40, 40));
        return covers;
    }

    public static TheoryData<int, UiRect, bool> Hidden => new()
    {
        // Drawn before the window and inside it: painted over.
        { 4, new UiRect(100, 300, 50, 50), true },
        // The window's own cover does not hide the window.
        { 5, new UiRect(100, 300, 50, 50), false },
        // Sticking out of the window by a pixel: seen.
        { 4, new UiRect(39, 300, 50, 50), false },
        // Under the dimmer only, but drawn after it.
        { 3, new UiRect(0, 0, 10, 10), false },
        // Before the dimmer: hidden by it.
        { 1, new UiRect(0, 0, 10, 10), true },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void Only_covers_drawn_later_hide_an_item(int item, UiRect bounds, bool hidden) =>
        Assert.Equal(hidden, Covers().Hides(item, bounds));

    [Fact]
    public void The_largest_later_cover_cuts_an_item_and_small_overlaps_do_not()
    {
        var covers = Covers();

        // The dimmer itself, drawn before the window: the window's area is cut out of it.
        Assert.True(covers.TryLargestCover(2, new UiRect(0, 0, 540, 960), out var cover));
        Assert.Equal(new UiRect(40, 200, 460, 520), cover);

        // A wide bar under the window's top edge by two pixels is drawn whole: the cut would cost more than it saves.
        Assert.False(covers.TryLargestCover(3, new UiRect(0, 10, 540, 192), out _));

        // Nothing is drawn after the badge.
        Assert.False(covers.TryLargestCover(7, new UiRect(450, 180, 40, 40), out _));
    }

    [Fact]
    public void A_new_frame_starts_without_covers()
    {
        var covers = Covers();
        covers.Clear();
        Assert.False(covers.Hides(0, new UiRect(1, 1, 1, 1)));
    }
}
