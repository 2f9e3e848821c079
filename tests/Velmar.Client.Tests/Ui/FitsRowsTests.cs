using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Ui;

public sealed class FitsRowsTests
{
    [Theory]
    [InlineData(2, false, 180)] // two rows of 60 with a gap of 10, under a heading of 30, with 10 above and below
    [InlineData(0, false, 110)] // an empty list keeps a row for its notice
    [InlineData(9, false, 300)] // more than the room: the panel stops at the room's foot and the list scrolls
    [InlineData(9, true, 250)] // the room holds three rows and a part of a fourth: the panel stops at the third
    [InlineData(2, true, 180)] // fewer rows than the room holds are all shown, as without
    public void A_panel_takes_the_height_of_its_rows_up_to_the_room(int rows, bool wholeRows, float high)
    {
        using var game = new TestGame();
        var list = Box().Grow();
        var panel = Column(Box().Size(height: 30), list)
            .Padded(new(0, 10))
            .Along(Anchor.Top)
            .With(new FitsRows(list, () => rows, rowHeight: 60, gap: 10) { WholeRows = wholeRows });
        game.Show(Box(panel).Size(400, 300).At(Anchor.Center));
        game.Step(3);
        Assert.Equal(high, panel.Rect.Height, 0.5f);
    }

    [Fact]
    public void A_foot_follows_the_panel_and_the_block_takes_the_middle_of_the_room()
    {
        using var game = new TestGame();
        var list = Box().Grow();
        var foot = Box().Size(height: 60).Along(Anchor.Top);
        var fits = new FitsRows(list, () => 9, rowHeight: 60, gap: 10) { WholeRows = true };
        var panel = Column(Box().Size(height: 30), list).Padded(new(0, 10)).Along(Anchor.Top).With(fits);
        var room = Box(panel, foot).Size(400, 300).At(Anchor.Center);
        (fits.Foot, fits.FootGap, fits.Block) = (foot, 10, room);
        game.Show(room);
        game.Step(4);
        // The foot and its gap leave 230 of the 300: two whole rows (180), and the 50 over is split above and below.
        Assert.Equal(180, panel.Rect.Height, 0.5f);
        Assert.Equal(-190, foot.AnchoredPosition.Y, 0.5f);
        Assert.Equal(-25, room.AnchoredPosition.Y, 0.5f);
        game.Step(2);
        Assert.Equal(-25, room.AnchoredPosition.Y, 0.5f);
    }
}
