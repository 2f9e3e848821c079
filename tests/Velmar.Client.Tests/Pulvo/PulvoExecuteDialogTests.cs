using Velmar.Client.Tests.Ui;
using Velmar.Contents;
using Velmar.Pulvo;
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The confirmation of a draw, as it opens over the gacha screen.</summary>
public sealed class PulvoExecuteDialogTests : OverlayTest
{
    public PulvoExecuteDialogTests() => game.Spawn(new TutorialManager());

    [Theory]
    [InlineData(ContentCategory.MixStoreCoin, 30, 1, 100, "Spend 30 stones on a draw of 1?", 0x016ECA)]
    [InlineData(ContentCategory.PaidStoreCoin, 3000, 10, 2500, "Spend 3,000 paid stones on a draw of 10?", 0xFF0000)]
    [InlineData(ContentCategory.Item, 5, 10, 9, "Use 5 of the tickets on a draw of 10?", 0x016ECA)]
    public void The_explanation_names_the_cost_and_the_draws_and_what_is_left_is_blue_or_red(
        ContentCategory category,
        int cost,
        int pullCount,
        int held,
        string explanation,
        uint leftColour
    )
    {
        var model = new PulvoExecuteDialogModel(category, cost, pullCount, held, "Stones", false, held, 0);

        game.Run(PulvoExecuteDialogPresenter.Create(model));

        Assert.Equal(explanation, model.ExplainText);
        Assert.Equal(
            Color.FromRgb(leftColour),
            dialogs
                .Node.FindAllInChildren<Label>(includeInactive: true)
                .Single(label => label.Node.Name == "nextCount")
                .Color
        );
    }
}
