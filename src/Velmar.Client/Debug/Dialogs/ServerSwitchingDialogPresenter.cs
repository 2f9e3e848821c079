/*
 * Binds the server list to the model in both directions: a choice goes to SetIndex, and the
 * model's index, name and CanSwitch come back to the list, the label and the button.
 */
using Velmar.Dialogs;

namespace Velmar.Debugs;

public sealed partial class ServerSwitchingDialogPresenter
    : DialogPresenterBase<ServerSwitchingDialogPresenter, ServerSwitchingDialogModel>
{
    readonly Dropdown serverUrlDropdown;
    readonly Label currentServerName;
    readonly Label currentServerUrl;
    readonly Label nextServerName;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    protected override void OnAndroidBackKeyCore() => model.Close();

    protected override void Run()
    {
        (currentServerName.Text, currentServerUrl.Text) = (model.CurrentServerName, model.CurrentServerUrl);
        model.NextServerName.Subscribe(name => nextServerName.Text = name).AddTo(this);
        // With entry 0 in use, choosing entry 2 enables the button and going back to 0 disables
        // it.
        model.CanSwitch.Subscribe(enable => okButton.SetInteractable(enable)).AddTo(this);
        serverUrlDropdown.Options = [.. model.Urls];
        // The options are set first, because subscribing delivers the current index at once and it
        // has to name an entry. SetWithoutNotify keeps that index from returning to SetIndex as if
        // it had been chosen by hand.
        model.NextIndex.Subscribe(serverUrlDropdown.SetWithoutNotify).AddTo(this);
        serverUrlDropdown.Shown.Subscribe(model.SetIndex).AddTo(this);
        okButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Switch()));
        cancelButton.OnClick.Subscribe(this, model.Close);
    }
}
