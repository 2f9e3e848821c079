using Velmar.Client.Tests.Ui;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.Networks;
using Velmar.Rewards;

namespace Velmar.Client.Tests.Contents;

/// <summary>A tap on a row of the item list opens the dialog of what the row's thing is for.</summary>
public sealed class ItemDetailRoutingTests : OverlayTest
{
    [Theory]
    [InlineData(2, 101, typeof(ItemDetailEnhanceItemDialogPresenter))] // Arv experience
    [InlineData(2, 201, typeof(ItemDetailEnhanceItemDialogPresenter))] // Arv skill, which has no tab of its own
    [InlineData(2, 401, typeof(ItemDetailDialogPresenter))] // a weapon's random skill
    [InlineData(2, 501, typeof(ItemDetailPulvoTicketDialogPresenter))]
    [InlineData(2, 601, typeof(StaminaCureItemConfirmationDialogPresenter))]
    [InlineData(2, 701, typeof(ItemDetailEnhanceItemDialogPresenter))] // pilot experience
    [InlineData(2, 1101, typeof(ItemDetailEnhanceItemDialogPresenter))] // a scene card's skill
    [InlineData(2, 1201, typeof(ItemDetailDialogPresenter))] // draw points
    [InlineData(2, 1301, typeof(ItemDetailExchangeItemDialogPresenter))]
    [InlineData(2, 1401, typeof(ItemDetailExchangeItemDialogPresenter))] // boss battle coins
    [InlineData(13, 1001001, typeof(ItemDetailOverLimitItemDialogPresenter))] // pieces, though pilots grow with them
    [InlineData(13, 2101, typeof(ItemDetailEnhanceItemDialogPresenter))] // pilot enhance
    [InlineData(13, 2901, typeof(ItemDetailEnhanceItemDialogPresenter))] // Arv link level
    [InlineData(13, 2501, typeof(ItemDetailDialogPresenter))] // a skip ticket
    [InlineData(13, 2601, typeof(ItemDetailDialogPresenter))] // sold only
    [InlineData(14, 5001, typeof(ItemDetailPulvoTicketDialogPresenter))]
    [InlineData(14, 5002, typeof(ItemDetailExchangeItemDialogPresenter))]
    // The one-item cure spends items by their item id, so a limited stamina item is only described here.
    [InlineData(14, 5003, typeof(ItemDetailDialogPresenter))]
    public void Each_kind_of_item_opens_its_own_dialog(int category, int id, Type dialog)
    {
        var used = 0;
        // The stamina items' flow goes on until its dialog closes, the others' once their dialog is asked for.
        _ = ItemListIconListModel.OpenDialog(
            new ItemListDialogHelper(new NullAssetManager(), new DummyRequest()),
            Game.ContentFactory.GetContent(category, id, 3),
            confirmation => used += confirmation.UseCount.CurrentValue
        );
        Settle();
        Assert.Equal(
            (dialog, 0),
            (
                Canvas.ShownNodes().SelectMany(node => node.Components).OfType<DialogPresenterBase>().Last().GetType(),
                used
            )
        );
    }

    /// <summary>A stamina item's cure that is called off ends its flow with no result shown and no count taken off.</summary>
    [Fact]
    public void A_cancelled_stamina_cure_closes_with_no_result_and_takes_nothing_off()
    {
        var decided = 0;
        var flow = ItemListIconListModel.OpenDialog(
            new ItemListDialogHelper(new NullAssetManager(), new DummyRequest()),
            Game.ContentFactory.GetContent(2, 601, 3),
            _ => decided++
        );
        // Until the confirmation has opened and takes touches.
        game.StepSeconds(3);
        game.Tap(Shown("cancelButton"));
        Settle();

        Assert.Equal(
            (true, 0, 0),
            (
                flow.IsCompletedSuccessfully,
                decided,
                Canvas.ShownNodes().SelectMany(node => node.Components).OfType<DialogPresenterBase>().Count()
            )
        );
    }

    [Theory]
    [InlineData(1234567, "1,234,567")]
    [InlineData(0, "0")]
    public void The_held_count_is_shown_in_groups_of_thousands(int held, string shown)
    {
        _ = ItemDetailDialogPresenter.PrepareAndCreate(
            new(Game.ContentFactory.GetContent(2, 401, held), showObtainableRoot: false, shouldBackgroundClose: true)
        );
        Settle();
        Assert.Contains(shown, Texts);
    }
}
