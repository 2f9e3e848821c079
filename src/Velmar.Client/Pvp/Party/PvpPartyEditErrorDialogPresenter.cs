using Velmar.Dialogs;

namespace Velmar.Pvps;

public sealed partial class PvpPartyEditErrorDialogPresenter
    : DialogPresenterBase<PvpPartyEditErrorDialogPresenter, PvpPartyEditErrorDialogModel>
{
    readonly ButtonComponent exec;
    readonly ButtonComponent cancel;

    protected override void Run()
    {
        exec.OnClick.Subscribe(this, () => model.Execute().Forget());
        cancel.OnClick.Subscribe(this, model.Close);
    }
}
