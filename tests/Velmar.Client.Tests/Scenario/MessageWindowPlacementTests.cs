using Scenario.Scripts;
using Scenario.Scripts.Commands;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>
/// A window set on a panel at a screen's side, as a lesson's over an Arv's picture, follows that panel out to the edge
/// of a wide screen; one given no edge keeps to the middle, as the scripts' windows always have.
/// </summary>
public sealed class MessageWindowPlacementTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("", -425, 1750, 250)]
    [InlineData("edge=left", -425, 1750, 42)]
    [InlineData("edge=left", -425, 1334, 42)]
    [InlineData("edge=right", 425, 1750, 1308)]
    public void A_window_given_an_edge_keeps_its_distance_from_that_side(string edge, int x, int width, float left)
    {
        var command = new TextParser().Parse($"[textArea id=w rect={x},117,400,300 {edge}]").Single();
        var window = new TextAreaItemPresenter(hasButton: false);
        var screen = ViewLanguage.Box(window.Node).Size(width, 750);
        game.Add(ViewLanguage.Box(screen).With(new Canvas()));
        window.Initialize(new TextAreaItemModel("w", command), isDeformable: true, null);
        game.Step();

        var (placed, room) = (window.Node.ScreenRect, screen.ScreenRect);
        Assert.Equal(left, placed.Left - room.Left, 1);
        Assert.Equal(750 - 108, placed.Top - room.Bottom, 1);
    }
}
