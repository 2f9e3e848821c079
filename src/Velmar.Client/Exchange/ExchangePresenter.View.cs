/*
 * Lays out the exchange screen in the constructor: the home skeleton on one side, the item status
 * above the lineup and its lists on the other, and the receive performers over everything. Build
 * hands the embedded presenters to the readonly fields through out arguments, so the rest of the
 * class can rely on them once the constructor has run.
 */
using Velmar.Homes;
using Velmar.Units;

namespace Velmar.Exchange;

sealed partial class ExchangePresenter
{
    /// <summary>
    /// This list, the subcategory list and the group tabs fill the same box, so which one the
    /// player sees depends on what is hidden and not on position.
    /// </summary>
    readonly ExchangeCategoryListPresenter categoryListPresenter;
    readonly ExchangeSubCategoryListPresenter subCategoryListPresenter;
    readonly ExchangeContentGroupTabPresenter contentGroupTabPresenter;
    readonly Image background;
    readonly HomeSkeletonPresenter homeSkeletonPresenter;
    readonly ExchangeHeaderItemStatusPresenter headerItemStatusPresenter;
    /// <summary>
    /// The three performers fill the screen and start hidden. They come after the main content in
    /// the outer box, so that one covers it when shown.
    /// </summary>
    readonly ReceiveArvPerformer arvPerformer;
    readonly ReceivePilotPerformer pilotPerformer;
    readonly ReceiveScenecardPerformer scenecardPerformer;

    public ExchangePresenter() =>
        Build(
            Box(
                UnderHeader(
                        out background,
                        Row(
                                // A wider screen gives its room to the clerk, so that the shop rows keep their
                                // length and their marks stay beside their names.
                                Box(Embed(out homeSkeletonPresenter).Fill()).WiderOnWideScreens(400),
                                Column(
                                        Row(Spacer(), Embed(out headerItemStatusPresenter)).Size(height: 52),
                                        // The lineup lies under the lists, which let the touches through to it
                                        // while they are hidden.
                                        Box(
                                                Embed(out contentGroupTabPresenter).Fill(),
                                                Embed(out categoryListPresenter).Fill(),
                                                Embed(out subCategoryListPresenter).Fill()
                                            )
                                            .Grow()
                                    )
                                    .Gap(Theme.Unit)
                                    .Grow()
                            )
                            .Gap(2 * Theme.Unit)
                    )
                    .Fill(),
                Embed(out arvPerformer).Fill().Hidden(),
                Embed(out pilotPerformer).Fill().Hidden(),
                Embed(out scenecardPerformer).Fill().Hidden()
            )
        );
}
