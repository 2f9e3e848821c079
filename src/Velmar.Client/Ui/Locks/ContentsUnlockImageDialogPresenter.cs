/*
 * Fills the picture dialog from its model; the button and its way on work as in the plain unlock
 * dialog, through members inherited from ContentsUnlockDialogModel.
 */
namespace Velmar.Dialogs;

/// <summary>Announces an unlock with a picture.</summary>
public sealed partial class ContentsUnlockImageDialogPresenter
    : DialogPresenterBase<ContentsUnlockImageDialogPresenter, ContentsUnlockImageDialogModel>
{
    protected override void Run()
    {
        image.Sprite = model.Sprite;
        // The native size comes from the sprite, so this has to follow its assignment.
        image.SetNativeSize();
        body.Text = model.Body;
        transitionButtonLabel.ApplyRichTag(model.ButtonLabel);
        ContentsDialogParts.BindTransition(this, transition, model.ButtonLabel, model.Screen, model.ToContentsScene);
        close.OnClick.Subscribe(this, model.Close);
    }
}
