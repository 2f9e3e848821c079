/*
 * Connects the dialog's controls to its model when the dialog runs. The embedded status view is
 * initialized with the nested model and prepared before anything is subscribed, and it is run
 * last, once the buttons are wired.
 */
using Velmar.Dialogs;

namespace Velmar.Dungeons;

public sealed partial class DungeonStatusConfirmationDialogPresenter
    : DialogPresenterBase<DungeonStatusConfirmationDialogPresenter, DungeonStatusConfirmationDialogModel>
{
    readonly DungeonStatusConfirmationPresenter dungeonStatusConfirmationPresenter;
    readonly ButtonComponent rewardClearStatusResetButton;
    readonly ButtonComponent rewardOkButton;
    readonly ButtonComponent arvCancelButton;
    readonly ButtonComponent pilotCancelButton;
    readonly ButtonComponent sceneCardCancelButton;

    protected override void Run()
    {
        dungeonStatusConfirmationPresenter.Initialize(model.DungeonStatusConfirmationModel);
        dungeonStatusConfirmationPresenter.Prepare();
        // A reactive property hands over its current value on subscribing, so the button has the
        // right state from the start.
        model
            .IsClearStatusResetButtonEnabled.Subscribe(on => rewardClearStatusResetButton.SetInteractable(on))
            .AddTo(this);
        rewardClearStatusResetButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.OnClickClearStateResetButton())
        );
        // The reset button is left out, since its click has to ask first.
        foreach (var button in new[] { rewardOkButton, arvCancelButton, pilotCancelButton, sceneCardCancelButton })
            button.OnClick.Subscribe(this, model.Close);
        dungeonStatusConfirmationPresenter.Run();
    }
}
