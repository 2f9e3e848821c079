using Velmar.Presents;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.Defines.PresentBoxDefine;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Client.Tests.Presents;

public sealed class PresentListTests
{
    /// <summary>A filter that now drops every present empties the list and its count, not the pages it had before.</summary>
    [Fact]
    public void A_list_refreshed_under_a_filter_that_drops_every_present_is_empty()
    {
        using var game = TestContent.StartGame();
        PresentCommonData[] presents = [new(1, new ServerContent(2, 101, 3)), new(2, new ServerContent(2, 101, 5))];
        var list = new PresentBoxItemListModel(
            new IconRepository(new PresentIconFactory(presents, isBundle: false)),
            PresentType.Limited
        );
        game.Run(list.Refresh(new NullAssetManager()));
        Assert.Equal((2, 2), (list.GetCurrentPageIcons().Count, list.CountBadgeModel.BadgeCount.CurrentValue));

        list.ContentFilter = _ => false;
        game.Run(list.Refresh(new NullAssetManager()));

        Assert.Equal(
            (0, 0, 1, 0),
            (
                list.GetCurrentPageIcons().Count,
                list.CountBadgeModel.BadgeCount.CurrentValue,
                list.PageMaxNumber,
                list.ItemModels.CurrentValue.Count
            )
        );
    }

    /// <summary>The page indicator reads the page over the pages, written close: "1/1" for an empty list.</summary>
    [Theory]
    [InlineData(0, "1/1", false)]
    [InlineData(250, "1/3", true)]
    public void The_box_names_its_page_over_its_pages(int presents, string shown, bool canPageNext)
    {
        using var game = TestContent.StartGame();
        var repository = new PresentBoxRepository(new NullAssetManager(), new FakeServer())
        {
            LimitedPresentIconRepository = new IconRepository(
                new PresentIconFactory(
                    [
                        .. Enumerable
                            .Range(1, presents)
                            .Select(id => new PresentCommonData(id, new ServerContent(2, 101, 1))),
                    ],
                    isBundle: false
                )
            ),
        };
        var box = new PresentBoxDialogModel(repository, null, isFiltering: false);
        game.Run(box.Prepare(new NullAssetManager()));
        List<string> pages = [];
        using var watch = box.DisplayPage.Subscribe(pages.Add);

        box.ChangeTab(PresentType.Limited);

        Assert.Equal(
            (shown, canPageNext, false),
            (pages[^1], box.IsPageNextActive.CurrentValue, box.IsPagePrevActive.CurrentValue)
        );
    }

    /// <summary>
    /// The refused kinds, materials counted as items, each named once in rising order and joined by the comma alone;
    /// the unit list is offered for the first kind that room can be made for.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 2, 13 }, new[] { 2, 5 }, true)]
    [InlineData(new[] { 21, 5 }, new[] { 5, 21 }, true)]
    [InlineData(new[] { 2 }, new int[0], false)]
    public void The_over_limit_notice_names_each_refused_kind_once_in_order(
        int[] refused,
        int[] named,
        bool isTwoButton
    )
    {
        using var game = TestContent.StartGame();

        var dialog = new Dialogs.OverUpperLimitDialogModel(refused);

        var message = isTwoButton
            ? string.Format(
                GetText<PresentText>(PresentText.OverflowMessage),
                string.Join(
                    GetText<PresentText>(PresentText.Comma),
                    named.Select(category => Velmar.Contents.ContentUtility.GetContentName((ContentCategory)category))
                )
            )
            : GetText<PresentText>(PresentText.OverflowResultMessage);
        Assert.Equal((message, isTwoButton), (dialog.DescriptionMessage, dialog.IsActiveTwoButton));
    }

    // Only the close buttons say that the player closed the notice; a touch beside it closes it all the same.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_over_limit_notice_reports_a_close_only_from_its_close_buttons(bool byButton, int reported)
    {
        using var game = TestContent.StartGame();
        var dialog = new Dialogs.OverUpperLimitDialogModel([2]);
        var (closes, starts) = (0, 0);
        dialog.OnClose.Subscribe(_ => closes++);
        dialog.OnCloseStart.Subscribe(_ => starts++);

        if (byButton)
            dialog.Close();
        else
            dialog.TouchBackground();

        Assert.Equal((reported, 1), (closes, starts));
    }
}
