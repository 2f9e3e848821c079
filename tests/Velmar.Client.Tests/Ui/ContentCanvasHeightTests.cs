using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Ui;

public sealed class ContentCanvasHeightTests
{
    [Theory]
    [InlineData(3, 216)] // three rows of 60 with two gaps of 10, and the 16 round them
    [InlineData(0, 300)] // nothing to hold yet, as a page that is loading: the well keeps its height
    [InlineData(1, 120)] // one row takes the least
    [InlineData(9, 300)] // more than the most scrolls
    public void A_well_takes_the_height_of_what_it_holds_between_its_least_and_most(int rows, float high)
    {
        using var game = new TestGame();
        var content = Column([.. Enumerable.Range(0, rows).Select(_ => Box().Size(200, 60))]).Gap(10);
        var well = Box(content.Along(Anchor.Top))
            .Size(width: 200)
            .ShorterForShortContent(out _, around: 16, least: 120, most: 300, content);
        game.Show(Column(well).At(Anchor.Center));
        game.Step(3);
        Assert.Equal(high, well.Rect.Height, 0.5f);
    }
}
