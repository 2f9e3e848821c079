using Velmar.Dialogs;

namespace Velmar.Common;

/// <summary>Asks whether to open a page in the system's browser.</summary>
public sealed partial class LaunchBrowserDialogPresenter
    : DialogPresenterBase<LaunchBrowserDialogPresenter, LaunchBrowserDialogModel>
{
    readonly ButtonComponent decide;
    readonly ButtonComponent cancel;
    readonly Label address;

    protected override void Run()
    {
        // The player sees which page the browser opens before it goes there.
        address.Text = Markup.Escape(model.ShownPage);
        decide.OnClick.Subscribe(this, model.OnClickDecide);
        cancel.OnClick.Subscribe(this, model.OnClickCancel);
    }
}
