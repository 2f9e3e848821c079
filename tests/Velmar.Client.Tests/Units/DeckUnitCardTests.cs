using Velmar.Decks;
using Velmar.Extensions;

namespace Velmar.Client.Tests.Units;

public sealed class DeckUnitCardTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A card's Arv is drawn whole inside it: four cards side by side on a 4:3 screen are narrow, and a picture wider
    /// than its card lost the Arv's weapons and shoulders to the card's edges.
    /// </summary>
    [Theory]
    [InlineData(228)]
    [InlineData(300)]
    [InlineData(370)]
    public void The_arvs_picture_stands_within_its_card(float width)
    {
        var card = new DeckUnitPresenter();
        game.Show(card.Node.Size(width, 560).At(Anchor.Center));
        var unit = (RectNode)card.Node.Subtree().First(node => node.Name == "unitRoot");
        unit.IsActive = true;
        game.Step();

        var (picture, frame) = (((RectNode)card.Node.DeepFind("arvImage")!).ScreenRect, card.Node.ScreenRect);
        Assert.True(picture.Min.X >= frame.Min.X && picture.Max.X <= frame.Max.X, $"{picture} in {frame}");
    }
}
