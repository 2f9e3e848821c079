using Velmar.Client.Tests.Ui;
using Velmar.Contents;
using Velmar.Pulvo;
using ApiPulvo = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The point exchange as it opens over the gacha screen, with its figures and its precautions.</summary>
public sealed class PulvoPointExchangeViewTests : OverlayTest
{
    [Fact]
    public void Points_held_and_prices_are_bare_figures_and_the_precautions_come_under_their_own_title()
    {
        var pulvo = new ApiPulvo(
            102,
            "",
            [],
            [],
            1_250,
            2,
            [new(1, (int)ContentCategory.Item, 501, 1, 1_000, 0, 3)],
            false
        );
        var exchange = new PulvoPointExchangeDialogModel(pulvo, new PulvoTopRepository(FakeServer.Offline()));

        game.Run(PulvoPointExchangeDialogPresenter.Create(exchange));
        Assert.Equal(("1,250", "1,000"), (Text("currentPulvoPointText"), Text("needPulvoPointText")));

        var presenter = dialogs.Node.FindAllInChildren<PulvoPointExchangeDialogPresenter>().Single();
        Scope.Current.Start(presenter.OpenImportantPointsDialog);
        Settle();
        Assert.Contains("Please note", Texts);
    }

    string Text(string name) =>
        dialogs.Node.FindAllInChildren<Label>(includeInactive: true).First(label => label.Node.Name == name).Text;
}
