/*
 * Checks the layout helpers that give a node more size on a screen tall for its width, most of
 * them up to a limit. Each case sets the screen's size, shows one node in a row or column, steps
 * two frames and measures it. The expected numbers fit a canvas 1334 wide, whose height at 1000 by
 * 750 is about 1000, some 250 to spare over 750; wider screens have none.
 */
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Ui;

public sealed class SpareCanvasRoomTests
{
    /// <summary>
    /// A share of 0.2 gives 272 + 0.2 × 250 = 322. The whole share would give 522 and is held to
    /// the 400 set in Most.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 1, 272)]
    [InlineData(1750, 750, 1, 272)]
    [InlineData(1000, 750, 1, 400)]
    [InlineData(1000, 750, 0.2f, 322)]
    public void A_node_takes_its_share_of_a_taller_canvas_up_to_its_most(int width, int height, float share, float high)
    {
        using var game = new TestGame();
        Screen.NativeSize = (width, height);
        var sheet = Box().Size(width: 600).TallerOnTallScreens(272, share);
        sheet.Require<SpareCanvasRoom>().Most = 400;
        game.Show(Column(sheet).At(Anchor.Center));
        game.Step(2);
        Assert.Equal(high, sheet.Rect.Height, 0.5f);
    }

    /// <summary>
    /// The sum 88 + 0.2 × 250 = 138 is held to 136 on both sides.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 88)]
    [InlineData(1000, 750, 136)]
    public void A_square_grows_on_both_sides_up_to_its_most(int width, int height, float side)
    {
        using var game = new TestGame();
        Screen.NativeSize = (width, height);
        var icon = Box().SquareLargerOnTallScreens(88, share: 0.2f, most: 136);
        game.Show(Row(icon).At(Anchor.Center));
        game.Step(2);
        Assert.Equal((side, side), (icon.Rect.Width, icon.Rect.Height));
    }

    /// <summary>
    /// Here 480 + 0.6 × 250 = 630, with no limit given.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 480)]
    [InlineData(1750, 750, 480)]
    [InlineData(1000, 750, 630)]
    public void A_node_widens_with_a_taller_canvas_alone(int width, int height, float wide)
    {
        using var game = new TestGame();
        Screen.NativeSize = (width, height);
        var art = Box().Size(height: 100).WiderOnTallScreens(480, share: 0.6f);
        game.Show(Row(art).At(Anchor.Center));
        game.Step(2);
        Assert.Equal(wide, art.Rect.Width, 0.5f);
    }

    /// <summary>
    /// The scale grows by the spare part of the height: at 1200 by 750 it is about 84 / 750 = 0.11,
    /// while at 1000 by 750 a third is held to 1.3.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 1)]
    [InlineData(1750, 750, 1)]
    [InlineData(1000, 750, 1.3f)]
    [InlineData(1200, 750, 1.11f)]
    public void A_mark_is_drawn_larger_on_a_taller_canvas_up_to_its_most(int width, int height, float scale)
    {
        using var game = new TestGame();
        Screen.NativeSize = (width, height);
        var mark = Box().Size(64, 64).LargerOnTallScreens(share: 1, most: 1.3f);
        game.Show(Row(mark).At(Anchor.Center));
        game.Step(2);
        Assert.Equal(scale, mark.LocalScale.X, 0.01f);
    }
}
