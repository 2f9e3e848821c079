/*
 * Fills the unlock dialog from its model and binds its two buttons.
 */
namespace Velmar.Dialogs;

/// <summary>Announces an unlock.</summary>
public sealed partial class ContentsUnlockDialogPresenter
    : DialogPresenterBase<ContentsUnlockDialogPresenter, ContentsUnlockDialogModel>
{
    protected override void Run()
    {
        title.Text = model.Title;
        body.Text = model.Body;
        transitionButtonLabel.ApplyRichTag(model.ButtonLabel);
        // A null Screen does not hide the button; a null or empty label does, as does a screen
        // that is not in the game.
        ContentsDialogParts.BindTransition(this, transition, model.ButtonLabel, model.Screen, model.ToContentsScene);
        close.OnClick.Subscribe(this, model.Close);
    }
}
