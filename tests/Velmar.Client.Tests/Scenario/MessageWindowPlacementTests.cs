using Scenario.Scripts;
using Scenario.Scripts.Commands;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>
/// A window takes its script's rectangle: its middle stands at (x, y) from the screen's middle, whatever the screen's
/// shape, and it is as wide and tall as the rectangle says.
/// </summary>
public sealed class MessageWindowPlacementTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-425, 117, 1334, 750)]
    [InlineData(-425, 117, 1750, 750)]
    [InlineData(425, 117, 1334, 1000)]
    [InlineData(0, -250, 1000, 1000)]
    public void A_window_stands_at_its_rectangle_from_the_screen_s_middle(int x, int y, int width, int height)
    {
        var command = new TextParser().Parse($"[textArea id=w rect={x},{y},400,300]").Single();
        var window = new TextAreaItemPresenter(hasButton: false);
        var screen = ViewLanguage.Box(window.Node).Size(width, height);
        game.Add(ViewLanguage.Box(screen).With(new Canvas()));
        window.Initialize(new TextAreaItemModel("w", command), isDeformable: true, null);
        game.Step();

        var (placed, room) = (window.Node.ScreenRect, screen.ScreenRect);
        Assert.Equal(width / 2f + x - 200, placed.Left - room.Left, 1);
        Assert.Equal(height / 2f + y + 150, placed.Top - room.Bottom, 1);
        Assert.Equal((400f, 300f), (placed.Width, placed.Height));
    }
}
