/*
 * Lays out the present box dialog: tabs and the sort panel on top, the two lists in one shared
 * area below, and the pager and keys in the footer. The constructor builds the whole tree once and
 * fills the presenter's fields through out arguments. Nothing here touches the model; Run connects
 * the finished controls to it later.
 */
namespace Velmar.Presents;

public sealed partial class PresentBoxDialogPresenter
{
    /// <summary>
    /// Height of the area that both lists fill, so the frame keeps its size when the tab changes.
    /// </summary>
    const float ListHeight = 392;

    /// <summary>Narrow enough that the pager and the three keys, at the frame's spacing, span the list's width.</summary>
    const float KeyWidth = 168;

    /// <summary>
    /// After building, it gives each tab its own list as active object. Index 0 is the limited tab
    /// and index 1 the unlimited one, which must match the order in the model's TabListModel.
    /// </summary>
    public PresentBoxDialogPresenter()
    {
        // The fields are readonly, and C# lets them be passed as out only inside a constructor, so
        // this call cannot move to an ordinary method.
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PresentText>(PresentText.PresentBoxDialogTitle),
                body: Column(
                        Row(
                                TabGroup(
                                        out tabListPresenter,
                                        Row(
                                            Tab(TextOf<PresentText>("LimitedTab"), CountBadge(out limitedPresentCount))
                                                .Grow(),
                                            Tab(
                                                    TextOf<PresentText>("UnlimitedTab"),
                                                    CountBadge(out unlimitedPresentCount)
                                                )
                                                .Grow()
                                        )
                                    )
                                    // Narrow enough to leave the sort and filter their room beside the tabs' badges.
                                    .Size(width: 440),
                                Spacer(),
                                Embed(out sortAndFilterPanelPresenter)
                            )
                            .Aligned(Anchor.Center),
                        Box(
                                List(out limitedPresentItemIconList, "NoLimitedPresents").As(out var limited),
                                List(out unlimitedPresentItemIconList, "NoUnlimitedPresents").As(out var unlimited)
                            )
                            .Size(height: ListHeight)
                    )
                    .Gap(12),
                footer: Row(
                    IconButton(out pagePrevButton, Glyphs.ChevronLeft),
                    Line(out pageNumber, TextLook.Strong).Aligned(Anchor.Center).Size(width: 96),
                    IconButton(out pageNextButton, Glyphs.ChevronRight),
                    Spacer(),
                    NegativeButton(out receiveLogButton, TextOf<PresentText>("ReceiveLog")).Size(width: KeyWidth),
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)).Size(width: KeyWidth),
                    PositiveButton(out bulkReceiveButton, TextOf<PresentText>(PresentText.BulkReceive))
                        .Size(width: KeyWidth)
                )
            )
        );
        (tabListPresenter.Presenters[0].ActiveObjects, tabListPresenter.Presenters[1].ActiveObjects) = (
            [limited],
            [unlimited]
        );
    }

    /// <summary>
    /// Pins the badge to the tab's top right corner, 6 units in both directions. Its count arrives
    /// in Run.
    /// </summary>
    static RectNode CountBadge(out CountBadgePresenter badge) => Embed(out badge).At(Anchor.TopRight, 6, 6);

    /// <summary>
    /// Rows come from the factory, a new presenter for each call, with one fixed height. The key
    /// names the PresentText entry for this list, such as "NoLimitedPresents".
    /// </summary>
    static RectNode List(out IconListPresenter list, string emptyKey) =>
        ScrollList(
                out _,
                () => new PresentScrollItemIconPresenter(),
                PresentScrollItemIconPresenter.RowHeight,
                TextOf<PresentText>(emptyKey)
            )
            .With(out list)
            .Fill();
}
