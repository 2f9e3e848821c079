using Velmar.Apis.Pulvo;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed class PulvoLotteryDetailsDialogPresenter
    : DialogPresenterBase<PulvoLotteryDetailsDialogPresenter, PulvoLotteryDetailsDialogModel>
{
    readonly Label pulvoName;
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
                        Line(out pulvoName, TextLook.Title),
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
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        pulvoName.Text = model.PulvoName;
        tabListPresenter.Initialize(model.TabListModel);
        tabListPresenter.Run();
        normalLotteryScrollPresenter.Initialize(model.NormalScrollModel);
        additiveScrollPresenter.Initialize(model.AdditiveScrollModel);
        normalLotteryScrollPresenter.Run();
        additiveScrollPresenter.Run();
        // Both tabs are filled at once; a tab only shows its own.
        model.TabListModel.TabIndex.Follow(
            this,
            index =>
            {
                normalLotteryScrollPresenter.Node.IsActive = index == 0 && model.NormalScrollModel.HaveData;
                additiveScrollPresenter.Node.IsActive = index == 1 && model.AdditiveScrollModel.HaveData;
            }
        );
        tabBar.IsActive = model.HaveAdditive;
        Performer.OnStartComplete.Subscribe(
            this,
            () =>
            {
                normalLotteryScrollPresenter.OnOpenAnimationEnd();
                additiveScrollPresenter.OnOpenAnimationEnd();
            }
        );
        close.OnClick.Subscribe(this, model.Close);
    }
}
