/*
 * Keeps the icon and the sentence in step with the model's properties and passes both buttons'
 * clicks to the model.
 */
namespace Velmar.Dialogs;

public sealed partial class CharacterReleaseCompleteDialogPresenter
    : DialogPresenterBase<CharacterReleaseCompleteDialogPresenter, CharacterReleaseCompleteDialogModel>
{
    protected override void Run()
    {
        // The property holds null until the model has loaded the icon, so nulls are skipped.
        model.IconModelBase.WhereNotNull().Subscribe(unitIconPresenter.UpdateContent).AddTo(this);
        model.PilotName.Subscribe(text => pilotNameText.Text = text).AddTo(this);
        gotoTopButton.OnClick.Subscribe(this, model.GotoUnitTop);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
