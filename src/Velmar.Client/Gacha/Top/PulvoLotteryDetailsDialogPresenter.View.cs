namespace Velmar.Pulvo;

public sealed partial class PulvoLotteryDetailsDialogPresenter
{
    /// <summary>The list's height where there is no tab bar: it takes the bar's room, its foot staying where it is.</summary>
    const float lotteryScrollSizeY = 467;

    /// <summary>The list's height under the tab bar (48) and the gap below it (10).</summary>
    const float TabbedScrollSizeY = lotteryScrollSizeY - 48 - 10;

    readonly TabListPresenter tabListPresenter;
    readonly RectNode tabBar;
    readonly LotteryScrollPresenter normalLotteryScrollPresenter;
    readonly LotteryScrollPresenter additiveScrollPresenter;
    readonly RectNode lotteryScrollRectTransform;
    readonly ButtonComponent close;

    public PulvoLotteryDetailsDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PulvoText>("Rates"),
                // The list stands under the tab bar; with the bar hidden the column sets it where the bar stood.
                body: Column(
                        TabBar(
                                out tabListPresenter,
                                [TextOf<PulvoText>("NormalLottery"), TextOf<PulvoText>("AdditiveLottery")]
                            )
                            .Size(height: 48)
                            .As(out tabBar),
                        Box(Embed(out normalLotteryScrollPresenter).Fill(), Embed(out additiveScrollPresenter).Fill())
                            .Size(height: TabbedScrollSizeY)
                            .As(out lotteryScrollRectTransform)
                    )
                    .Gap(10),
                footer: CloseFooter(out close)
            )
        );
}
