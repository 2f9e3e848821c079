/*
 * MachinePictures.Holding is given a 4 by 3 window and the area a machine covers, and must return
 * the window unchanged if it already holds that area, or else a larger one of the same shape.
 */
using System.Numerics;
using SkiaSharp;

namespace Velmar.ContentBuilder.Tests;

public sealed class MachinePicturesTests
{
    static readonly Vector2 portrait = new(4, 3);

    [Fact]
    public void A_portrait_window_that_holds_the_whole_machine_is_kept()
    {
        var window = SKRect.Create(0, 0, 400, 300);
        Assert.Equal(window, MachinePictures.Holding(window, SKRectI.Create(100, 60, 200, 180), portrait));
    }

    [Theory]
    // A tail that rises over the window round the head, and one that reaches out past its side.
    [InlineData(120, -140, 160, 360)]
    [InlineData(-90, 80, 300, 150)]
    public void A_portrait_window_grows_at_its_own_shape_to_hold_what_rises_past_it(int x, int y, int width, int height)
    {
        var used = SKRectI.Create(x, y, width, height);

        // The first area is 360 high, so at 4 to 3 the window must become at least 480 wide. The
        // second would fit by size, but starts 90 to the left of the window.
        var held = MachinePictures.Holding(SKRect.Create(0, 0, 400, 300), used, portrait);

        Assert.True(held.Contains(used), $"{held} holds {used}");
        Assert.Equal(portrait.X / portrait.Y, held.Width / held.Height, 3);
    }
}
