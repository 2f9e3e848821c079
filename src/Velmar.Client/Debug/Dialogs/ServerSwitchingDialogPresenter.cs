using Velmar.Dialogs;

namespace Velmar.Debugs;

public sealed partial class ServerSwitchingDialogPresenter
    : DialogPresenterBase<ServerSwitchingDialogPresenter, ServerSwitchingDialogModel>
{
    readonly Dropdown serverUrlDropdown;
    readonly Label currentServerName;
    readonly Label currentServerUrl;
    readonly RectNode currentServerPlace;
    readonly RectNode choiceRow;
    readonly Label nextServerName;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;
    readonly DefinedRichText cancelCaption;

    protected override void OnAndroidBackKeyCore() => model.Close();

    protected override void Run()
    {
        (currentServerName.Text, currentServerUrl.Text) = (model.CurrentServerName, model.CurrentServerPlace);
        currentServerPlace.IsActive = model.CurrentServerPlace != "";
        choiceRow.IsActive = model.HasChoice;
        // With nothing to switch to there is nothing to cancel: the one key closes what only tells.
        cancelCaption.ApplyRichTag(model.HasChoice ? "Cancel" : "Close");
        model.NextServerName.Subscribe(name => nextServerName.Text = name).AddTo(this);
        // Staying where one is needs no key of its own: Cancel does it.
        model.CanSwitch.Subscribe(okButton.Node.SetActive).AddTo(this);
        serverUrlDropdown.Options = [.. model.Choices];
        model.NextIndex.Subscribe(serverUrlDropdown.SetWithoutNotify).AddTo(this);
        serverUrlDropdown.Shown.Subscribe(model.SetIndex).AddTo(this);
        okButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Switch()));
        cancelButton.OnClick.Subscribe(this, model.Close);
    }
}
