using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.Scroll;
using Velmar.TrevoScrollView;
using Velmar.Units;

namespace Velmar.ArvGrowing;

public sealed class ArvEvolveNeedItemDialogPresenter
    : DialogPresenterBase<ArvEvolveNeedItemDialogPresenter, ArvEvolveNeedItemDialogModel>
{
    readonly Label currentOverLimit;
    readonly Label maxOverLimit;
    readonly OverLimitNeedItemListPresenter steps = new();
    readonly ButtonComponent close;

    public ArvEvolveNeedItemDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("OverLimitNeedItemTitle"),
                body: Column(
                        Row(
                                Line(TextOf<UnitsText>("Overlimit"), TextLook.Caption).Grow(),
                                Line(out currentOverLimit, TextLook.Strong),
                                Line("/", TextLook.Quiet),
                                Line(out maxOverLimit, TextLook.Body)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(20, 0))
                            .On(Surface.Chip)
                            .Size(height: 48),
                        // Low enough that the dialog stays clear of the header; the steps scroll.
                        steps.Node.Size(height: 300)
                    )
                    .Gap(12),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        (currentOverLimit.Text, maxOverLimit.Text) = ($"{model.CurrentOverLimit}", $"{model.MaxOverLimit}");
        close.OnClick.Subscribe(this, model.Close);
        model.IsDialogClose.Subscribe(_ => model.Close()).AddTo(this);
        Start(() => FillWhenLoaded());
    }

    async Task FillWhenLoaded()
    {
        await model.InitializeIcon();
        steps.Initialize(model.OverLimitNeedItemListModel);
        steps.Run();
    }

    protected override void OnDestroy() => model.OnDestroy();
}
