using Velmar.Dialogs;

namespace Velmar.Pvps;

public sealed partial class PvpPartyEditErrorDialogPresenter
    : DialogPresenterBase<PvpPartyEditErrorDialogPresenter, PvpPartyEditErrorDialogModel>
{
    readonly ButtonComponent exec;
    readonly ButtonComponent cancel;

    protected override void Run()
    {
        exec.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Execute()));
        cancel.OnClick.Subscribe(this, model.Close);
    }
}
