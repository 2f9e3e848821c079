/*
 * Builds the models of the two draw confirmations, one for a fixed cost and one for a chosen
 * number of tickets, opens each through its presenter, and compares what the model says with what
 * the labels and buttons show. The lookups at the foot of the fixed-cost tests search the whole
 * dialog layer by node name, and serve the ticket tests as well.
 */
using Velmar.Auth;
using Velmar.Client.Tests.Ui;
using Velmar.Contents;
using Velmar.Pulvo;
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The confirmation of a draw, as it opens over the gacha screen.</summary>
public sealed class PulvoExecuteDialogTests : OverlayTest
{
    /// <summary>
    /// The base class's constructor has run by now, so the game exists; the tutorial manager is in
    /// place before a test opens a dialog.
    /// </summary>
    public PulvoExecuteDialogTests() => game.Spawn(new TutorialManager());

    /// <summary>
    /// The colour follows what the draw leaves: 100 - 30 = 70 and 9 - 5 = 4 are blue, while 2,500
    /// held against a cost of 3,000 is red.
    /// </summary>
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
        var model = new PulvoExecuteDialogModel(
            new RegulationRepository(FakeServer.Offline()),
            category,
            cost,
            pullCount,
            held,
            "Stones",
            false,
            held,
            0
        );

        game.Run(PulvoExecuteDialogPresenter.Create(model));

        Assert.Equal(explanation, model.ExplainText);
        Assert.Equal(Color.FromRgb(leftColour), Label("nextCount").Color);
        // Paid stones are held under a caption of their own, every other currency under its name.
        var paid = category == ContentCategory.PaidStoreCoin;
        Assert.Equal((!paid, paid), (Label("haveText").Node.IsActive, Node("paidHaveText").IsActive));
    }

    [Fact]
    public void Short_of_stones_the_dialog_shows_the_holdings_and_their_breakdown_in_place_of_the_before_and_after()
    {
        // The 2,500 held are 2,000 paid and 500 free stones, 500 short of the cost of 3,000.
        var model = new PulvoExecuteDialogModel(
            new RegulationRepository(FakeServer.Offline()),
            ContentCategory.MixStoreCoin,
            3000,
            10,
            2500,
            "Stones",
            true,
            2000,
            500
        );

        game.Run(PulvoExecuteDialogPresenter.Create(model));

        // The breakdown comes from the last two amounts given to the model, and the total is
        // written with a thousands separator. The ordinary count must be hidden while the one for
        // a shortage is visible.
        Assert.Equal(
            ("2,500", "Paid stones 2,000, free stones 500", false, true),
            (
                Text("lackHaveCount"),
                Text("lackStoneCountDetail"),
                Label("haveCount").Node.IsActiveInHierarchy,
                Label("lackHaveCount").Node.IsActiveInHierarchy
            )
        );
    }

    string Text(string name) => Label(name).Text;

    /// <summary>
    /// Single makes the lookup fail when two nodes share the name, so a test cannot read the wrong
    /// one unnoticed.
    /// </summary>
    Node Node(string name) => dialogs.Node.Subtree().Single(node => node.Name == name);

    /// <summary>
    /// Inactive labels are searched too, because the tests also ask about labels that should be
    /// hidden.
    /// </summary>
    Label Label(string name) =>
        dialogs.Node.FindAllInChildren<Label>(includeInactive: true).Single(label => label.Node.Name == name);

    /// <summary>
    /// The limit is the lower of ten draws and the held tickets divided by the price, rounded down.
    /// With 7 tickets at 2 a draw, 3 draws use 6 and a fourth would need 8, so plus stops at 3. The
    /// last case starts at its limit and needs no press.
    /// </summary>
    [Theory]
    // held, per draw, start, plus presses: draws, plus then usable
    [InlineData(25, 1, 9, 1, 10, false)]
    [InlineData(25, 1, 8, 1, 9, true)]
    [InlineData(4, 1, 3, 1, 4, false)]
    [InlineData(7, 2, 2, 1, 3, false)]
    [InlineData(1, 1, 1, 0, 1, false)]
    public void Plus_stops_at_ten_draws_and_at_the_tickets_held_and_the_count_reads_alike_for_one_and_many(
        int held,
        int perDraw,
        int start,
        int presses,
        int draws,
        bool canAddOne
    )
    {
        var model = new TicketCountSelectExecuteDialogModel(
            new ContentModelFactory(Velmar.Contents.UnitDetailType.InitialStatus, ReferenceType.Master).Create(
                Game.ContentFactory.GetContent(ContentCategory.Item, 501, held)
            ),
            start,
            perDraw
        );
        game.Run(TicketCountSelectExecuteDialogPresenter.Create(model));

        // The model is pressed directly, not the button, so the button's state below shows that
        // the view follows the model.
        for (var press = 0; press < presses; press++)
            model.Plus();

        var plus = dialogs
            .Node.FindAllInChildren<ButtonComponent>(includeInactive: true)
            .Single(button => button.Node.Name == "plus");
        Assert.Equal(
            (draws, canAddOne, $"{draws}-draw", model.ItemIconModel.Content.Name),
            (
                model.ExecuteCount.CurrentValue,
                plus.IsInteractable,
                model.ExecuteCountText.CurrentValue,
                Text("itemNamText")
            )
        );
    }
}
