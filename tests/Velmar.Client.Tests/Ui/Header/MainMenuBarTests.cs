using Velmar.Client.Tests.Ui;
using Velmar.Toast;

namespace Velmar.Client.Tests.Ui.Header;

public sealed class MainMenuBarTests : OverlayTest
{
    /// <summary>The base has no screen: its button closes the bar and shows nothing.</summary>
    [Fact]
    public void The_base_button_only_closes_the_bar()
    {
        using var bar = new MainMenuModel();
        var open = Record(bar.IsOpen);
        bar.SetView(true);

        game.Run(bar.Transition(MainMenuCategory.BaseCamp));
        Settle();

        Assert.False(open[^1]);
        Assert.DoesNotContain(Canvas.ShownNodes(), node => node.Name == nameof(TextToastPresenter));
    }
}
