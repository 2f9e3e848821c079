using Velmar.Dialogs;

namespace Velmar.Common;

/// <summary>Asks whether to open a page in the system's browser.</summary>
public sealed partial class LaunchBrowserDialogPresenter
    : DialogPresenterBase<LaunchBrowserDialogPresenter, LaunchBrowserDialogModel>
{
    readonly ButtonComponent decide;
    readonly ButtonComponent cancel;

    protected override void Run()
    {
        decide.OnClick.Subscribe(this, model.OnClickDecide);
        cancel.OnClick.Subscribe(this, model.OnClickCancel);
    }
}
