using Velmar.Homes;
using Velmar.Units;

namespace Velmar.Exchange;

sealed partial class ExchangePresenter
{
    readonly Image background;
    readonly HomeSkeletonPresenter character;
    readonly ExchangeHeaderItemStatusPresenter headerStatus;
    readonly RectNode categoryPage;
    readonly ExchangeCategoryListPresenter categoryList;
    readonly ExchangeSubCategoryListPresenter subCategoryList;
    readonly RectNode lineupPage;
    readonly ExchangeContentGroupTabPresenter contentGroupTab;
    readonly ReceiveArvPerformer receiveArvPerformer;
    readonly ReceivePilotPerformer receivePilotPerformer;
    readonly ReceiveScenecardPerformer receiveScenecardPerformer;

    const float ListPadding = 20;

    public ExchangePresenter() =>
        Build(
            Box(
                UnderHeader(
                        out background,
                        Row(
                                // A wider screen gives its room to the clerk, so that the shop rows keep their
                                // length and their marks stay beside their names.
                                Box(Embed(out character).Fill()).WiderOnWideScreens(400),
                                Column(
                                        Row(Spacer(), Embed(out headerStatus)).Size(height: 52),
                                        Box(
                                                Pane(
                                                        Surface.Hud,
                                                        Box(
                                                                Embed(out categoryList).Fill(),
                                                                Embed(out subCategoryList).Fill()
                                                            )
                                                            .Fill(new(ListPadding, ListPadding))
                                                    )
                                                    // The shops' panel fills the column, however few they are.
                                                    .Fill()
                                                    .As(out categoryPage),
                                                Embed(out contentGroupTab).As(out lineupPage)
                                            )
                                            .Grow()
                                    )
                                    .Gap(Theme.Unit)
                                    .Grow()
                            )
                            .Gap(2 * Theme.Unit)
                    )
                    .Fill(),
                Embed(out receiveArvPerformer).Fill().Hidden(),
                Embed(out receivePilotPerformer).Fill().Hidden(),
                Embed(out receiveScenecardPerformer).Fill().Hidden()
            )
        );
}
