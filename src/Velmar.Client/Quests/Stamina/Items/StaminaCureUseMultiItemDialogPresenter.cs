/*
 * Connects the multi-item dialog to its model: the rows go to the list, the stamina figures follow
 * the model, and the buttons close the dialog or begin the cure.
 */
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Lets the player choose how many of each stamina item to use.</summary>
public sealed partial class StaminaCureUseMultiItemDialogPresenter
    : DialogPresenterBase<StaminaCureUseMultiItemDialogPresenter, StaminaCureUseMultiItemDialogModel>
{
    readonly ScrollView scrollView;
    readonly Label beforeStamina;
    readonly Label afterStamina;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent recoverButton;

    protected override void Run()
    {
        scrollView.UpdateContents(model.ItemModels);
        model.BeforeStamina.Subscribe(stamina => beforeStamina.Text = Formats.Plain(stamina)).AddTo(this);
        model.AfterStamina.Subscribe(stamina => afterStamina.Text = Formats.Plain(stamina)).AddTo(this);
        // HasChosen is a plain property without notifications, so it is read again whenever the
        // total changes.
        model.AfterStamina.Subscribe(_ => recoverButton.SetInteractable(model.HasChosen)).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
        // Take(1) lets a single click through, so a second tap cannot send the same items again.
        recoverButton.OnClick.Take(1).Subscribe(this, () => Scope.Current.Start(() => model.Recover()));
    }
}
