using Velmar.Extensions;
using Velmar.SceneCardGrowing;

namespace Velmar.Client.Tests.Units;

public sealed class SceneCardGrowingLayoutTests
{
    /// <summary>
    /// The card's dimmed art tints the card alone and ends under its range line, while the column that holds the card
    /// runs on to the foot beside the panels.
    /// </summary>
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 750)]
    public void TheCardsTintEndsWithTheCard(int width, int height)
    {
        var before = Screen.NativeSize;
        using var game = TestContent.StartGame();
        try
        {
            Screen.NativeSize = (width, height);
            var presenter = new SceneCardGrowingPresenter();
            game.Show(((RectNode)presenter.Node).Fill());
            game.Step(2);
            RectNode Find(string name) => (RectNode)((Node)presenter.Node).DeepFind(name)!;
            // Rectangles on the screen count up from its foot.
            var (tint, range, art) = (
                Find("sceneCardBackgroundImage").ScreenRect,
                Find("battleType").ScreenRect,
                Find("sceneCardImage").ScreenRect
            );
            var column = ((RectNode)Find("sceneCardBackgroundImage").Parent!.Parent!).ScreenRect;

            Assert.InRange(range.Y - tint.Y, 0, art.Height / 4);
            Assert.True(column.Y < tint.Y - art.Height, "The column runs on well below the card.");
        }
        finally
        {
            Screen.NativeSize = before;
        }
    }
}
