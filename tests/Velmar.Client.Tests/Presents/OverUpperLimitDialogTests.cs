using Velmar.Client.Tests.Ui;
using Velmar.Dialogs;

namespace Velmar.Client.Tests.Presents;

public sealed class OverUpperLimitDialogTests : OverlayTest
{
    /// <summary>
    /// Only closing offered: the one-button row with its own close button. Room to be made: the row of close and the unit
    /// list. Either close button reports the close.
    /// </summary>
    [Theory]
    [InlineData(2, "closeOneButton", new[] { "closeOneButton" })]
    [InlineData(5, "closeButton", new[] { "closeButton", "listButton" })]
    public void The_notice_offers_the_buttons_of_its_case(int refused, string close, string[] buttons)
    {
        var dialog = new OverUpperLimitDialogModel([refused]);
        var closes = Record(dialog.OnClose);
        _ = OverUpperLimitDialogPresenter.Create(dialog);
        game.StepSeconds(3);

        string[] all = ["closeOneButton", "closeButton", "listButton"];
        Assert.Equal(buttons, all.Where(name => Canvas.ShownNodes().Any(node => node.Name == name)));
        game.Tap(Shown(close));
        Settle();
        Assert.Single(closes);
    }
}
