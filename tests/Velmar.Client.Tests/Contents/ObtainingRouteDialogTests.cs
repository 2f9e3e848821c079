using Velmar.Client.Tests.Ui;
using Velmar.ItemLists;
using Velmar.ObtainableRoot;

namespace Velmar.Client.Tests.Contents;

/// <summary>The dialog of the ways to get a content, answering taps on its rows.</summary>
public sealed class ObtainingRouteDialogTests : OverlayTest
{
    /// <summary>
    /// A closed route says why and leaves the dialog open; an open one closes the dialog and goes there only once the
    /// dialog has finished closing.
    /// </summary>
    [Fact]
    public void A_closed_route_keeps_the_dialog_and_an_open_one_goes_there_once_the_dialog_has_closed()
    {
        var content = Game.ContentFactory.GetContent(ContentCategory.Item, 101, 1);
        var dialog = new ObtainingQuestListDialogModel(content, shouldBackgroundClose: true);
        var (closed, open) = (new Route(isUnlock: false), new Route(isUnlock: true));
        dialog.List(closed, open);
        var ends = Record(dialog.OnCloseEnd);
        open.HasDialogClosed = () => ends.Count > 0;
        game.Run(ObtainingQuestListDialogPresenter.Create(dialog));
        Settle();

        dialog.ScrollItemModels[0].Click();
        Settle();
        Assert.Equal((1, 0, false), (closed.Refusals, closed.Moves, dialog.IsTransitionClose));
        Assert.Empty(ends);

        dialog.ScrollItemModels[1].Click();
        Assert.Equal((true, 0), (dialog.IsTransitionClose, open.Moves));
        Settle();
        Assert.Equal((1, 0, true), (open.Moves, open.Refusals, open.MovedAfterClose));
        Assert.Single(ends);
        dialog.Dispose();
    }

    sealed class Route(bool isUnlock) : IObtainingRoute
    {
        public Func<bool> HasDialogClosed { get; set; } = () => false;

        public int Moves { get; private set; }

        public int Refusals { get; private set; }

        public bool MovedAfterClose { get; private set; }

        public bool IsUnlock => isUnlock;

        public string GetRouteName() => isUnlock ? "open" : "closed";

        public Task Transition()
        {
            (Moves, MovedAfterClose) = (Moves + 1, HasDialogClosed());
            return Task.CompletedTask;
        }

        public void LockedAction() => Refusals++;
    }
}
