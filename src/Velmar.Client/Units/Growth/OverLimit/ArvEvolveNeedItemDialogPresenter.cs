/*
 * Writes the two overlimit figures once, wires the ways of closing, and has the step list filled
 * after its icons have loaded.
 */
using Velmar.Dialogs;

namespace Velmar.ArvGrowing;

public sealed partial class ArvEvolveNeedItemDialogPresenter
    : DialogPresenterBase<ArvEvolveNeedItemDialogPresenter, ArvEvolveNeedItemDialogModel>
{
    readonly OverLimitNeedItemListPresenter steps = new();

    protected override void Run()
    {
        (currentOverLimit.Text, maxOverLimit.Text) = ($"{model.CurrentOverLimit}", $"{model.MaxOverLimit}");
        close.OnClick.Subscribe(this, model.Close);
        model.IsDialogClose.Subscribe(_ => model.Close()).AddTo(this);
        // Run cannot await the load, so the figures and the close button are set up before it
        // starts.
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
