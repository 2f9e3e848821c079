namespace Velmar.Dialogs;

/// <summary>Shows a pop-up's picture, and the way to its screen if it has one.</summary>
public sealed partial class InfoPushDialogPresenter : DialogPresenterBase<InfoPushDialogPresenter, InfoPushDialogModel>
{
    protected override void Run()
    {
        var leadsOn = model.InfoPushMaster.TransitionId > 0;
        (closeButton.Node.IsActive, decideButton.Node.IsActive) = (!leadsOn, leadsOn);
        rightUpCloseButton.OnClick.Merge(closeButton.OnClick).Subscribe(this, model.Close);
        decideButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Decide()));
        banner.Sprite = model.Banner;
        if (model.TransitionMaster.SceneNameKey is { Length: > 0 } key)
            // As a wording, so that the screen's name gets the head letter every key has.
            new Wording(GetText<SceneNameText>(key)).ApplyTo(decideButtonDefinedRichText);
        decideButton.Initialize(model.LockPopupModel);
        decideButton.SetInteractable(model.LockPopupModel.IsUnlocked);
    }
}
