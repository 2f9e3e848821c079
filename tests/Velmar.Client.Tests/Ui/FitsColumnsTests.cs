using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Ui;

public sealed class FitsColumnsTests
{
    [Theory]
    [InlineData(3, 240)] // three cells of 60 with gaps of 10, and 20 of padding at each side
    [InlineData(0, 400)] // an empty list takes the whole room for its notice
    [InlineData(5, 380)] // a full row of the five whole columns that fit
    [InlineData(9, 400)] // more than a row holds: the whole room, the columns in its middle
    public void A_panel_takes_the_width_of_its_columns_up_to_the_room(int items, float wide)
    {
        using var game = new TestGame();
        var list = Box().Fill(new(20, 0));
        var panel = Box(list).Size(height: 100).At(Anchor.TopLeft).With(new FitsColumns(list, () => items, 60, 10));
        game.Show(Box(panel).Size(400, 300).At(Anchor.Center));
        game.Step(3);
        Assert.Equal(wide, panel.Rect.Width, 0.5f);
    }
}
