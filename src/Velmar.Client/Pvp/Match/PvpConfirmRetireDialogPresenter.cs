using System.Globalization;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Options;
using Velmar.Pvps;

namespace Velmar.Dialogs;

public sealed partial class PvpConfirmRetireDialogPresenter
    : DialogPresenterBase<PvpConfirmRetireDialogPresenter, PvpConfirmRetireDialogModel>
{
    readonly ButtonComponent exec;
    readonly ButtonComponent cancel;

    protected override void Run()
    {
        exec.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Execute()));
        cancel.OnClick.Subscribe(this, model.Close);
    }
}
