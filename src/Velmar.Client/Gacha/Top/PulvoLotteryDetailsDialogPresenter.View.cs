namespace Velmar.Pulvo;

public sealed partial class PulvoLotteryDetailsDialogPresenter
{
    readonly TabListPresenter tabListPresenter;
    readonly RectNode tabBar;
    readonly LotteryScrollPresenter normalLotteryScrollPresenter;
    readonly LotteryScrollPresenter additiveScrollPresenter;
    readonly ButtonComponent close;

    public PulvoLotteryDetailsDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PulvoText>("Rates"),
                body: Column(
                        TabBar(
                                out tabListPresenter,
                                [TextOf<PulvoText>("NormalLottery"), TextOf<PulvoText>("AdditiveLottery")]
                            )
                            .Size(height: 48)
                            .As(out tabBar),
                        Box(Embed(out normalLotteryScrollPresenter).Fill(), Embed(out additiveScrollPresenter).Fill())
                            .Grow()
                    )
                    .Gap(10)
                    .Size(height: 480),
                footer: CloseFooter(out close)
            )
        );
}
