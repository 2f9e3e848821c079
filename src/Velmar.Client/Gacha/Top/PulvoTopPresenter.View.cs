/*
 * Builds the gacha screen's layout once, in the constructor, and leaves the parts that change in
 * fields for the rest of the class. Initialize then hands the child models to the embedded
 * presenters and readies the movie player, and Run binds the model to these fields. The banners
 * are not built here: UpdateRows adds them to scrollRoot once the model has its rows.
 */
namespace Velmar.Pulvo;

public sealed partial class PulvoTopPresenter
{
    /// <summary>The gap under each banner, which with it makes up a row of the model's height.</summary>
    const float TabGap = PulvoTopModel.DefaultScrollSize;

    readonly PulvoButtonGroupPresenter buttonGroupPresenter;
    readonly ButtonComponent pickUpDetails;
    readonly ButtonComponent pulvoPointExchangeButton;
    readonly Label hasPulvoPointText;
    /// <summary>
    /// Holds the caption, the count and the exchange button together, so that hiding this one node
    /// for a gacha without an exchange shop takes them away as one.
    /// </summary>
    readonly RectNode pulvoPoint;
    /// <summary>
    /// One player serves each gacha in turn, so ShowMovie chains the changes: the old movie is
    /// reset before the next is asked to play.
    /// </summary>
    readonly PulvoTopMovieManager movieManager;
    readonly ButtonComponent lottelyButton;
    readonly ButtonComponent infoButton;
    /// <summary>
    /// The model sets this node's height and scroll offset: three rows give 5 + 3 × 85 = 260, and
    /// scrolling to row 2 sets Y to 170.
    /// </summary>
    readonly RectNode scrollRoot;
    readonly PulvoDetailsPresenter pulvoInfoDetailsPresenter;

    readonly Image background;
    readonly RectNode empty;
    /// <summary>
    /// Run switches this and empty from the same id, so one of the two shows: body for any id but
    /// 0, empty for 0.
    /// </summary>
    readonly RectNode body;

    public PulvoTopPresenter()
    {
        var tabColumn = Scrolling(
                out _,
                Column().Gap(TabGap).Padded(new Insets(0, TabGap, 0, 0)).Size(width: 260).As(out scrollRoot)
            )
            .Size(width: 260);
        // The note is a sibling of body in one box; inside body it would be hidden along with it,
        // just when it is needed.
        Build(
            UnderHeader(
                out background,
                Box(
                        Row(
                                tabColumn,
                                Column(
                                        Box(
                                                // The movie is the screen's own, for every gacha: the details over it
                                                // go with a gacha that has none to show.
                                                Box(Embed(out movieManager).Fill())
                                                    .Size(BannerFit.BannerSize.X, BannerFit.BannerSize.Y)
                                                    .At(Anchor.Center)
                                                    .With(new BannerFit()),
                                                Embed(out pulvoInfoDetailsPresenter).At(Anchor.Center)
                                            )
                                            .Grow(),
                                        Row(
                                                SmallButton(out lottelyButton, TextOf<PulvoText>("Rates")),
                                                SmallButton(out pickUpDetails, TextOf<PulvoText>("Pickup")),
                                                SmallButton(out infoButton, TextOf<PulvoText>("PurchaseNotice")),
                                                Spacer(),
                                                Row(
                                                        Line(TextOf<PulvoText>("RecruitPoints"), TextLook.Caption),
                                                        Line(out hasPulvoPointText, TextLook.Title),
                                                        SmallButton(
                                                            out pulvoPointExchangeButton,
                                                            TextOf<PulvoText>("PointExchange")
                                                        )
                                                    )
                                                    .Gap(8)
                                                    .As(out pulvoPoint)
                                            )
                                            .Gap(Theme.Unit),
                                        // The draws are the screen's main action, at its bottom right.
                                        Embed(out buttonGroupPresenter).Aligned(Anchor.Right)
                                    )
                                    .Gap(Theme.Margin)
                                    .Grow()
                            )
                            .Gap(Theme.Margin)
                            .Fill()
                            .As(out body),
                        Paragraph(TextOf<PulvoText>("NoPulvo"), TextLook.Body).At(Anchor.Center).As(out empty)
                    )
                    .BelowHeader()
            )
        );
    }
}
