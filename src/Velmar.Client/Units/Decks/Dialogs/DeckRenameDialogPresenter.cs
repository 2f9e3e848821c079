/*
 * Fills the rename dialog from its model and sends typing and clicks back to it.
 */
namespace Velmar.Dialogs;

/// <summary>Shows a <see cref="DeckRenameDialogModel"/>.</summary>
public sealed partial class DeckRenameDialogPresenter
    : DialogPresenterBase<DeckRenameDialogPresenter, DeckRenameDialogModel>
{
    protected override void Run()
    {
        (body.Text, input.Value, input.MaxLength) = (model.Body, model.CurrentDeckName, model.LengthMax);
        input.OnValueChangedAsObservable().Subscribe(model.SetDeckName).AddTo(this);
        // The model's flag starts false, so saving stays off until an acceptable, different name
        // is typed.
        model.Executable.Subscribe(isNew => execute.SetInteractable(isNew)).AddTo(this);
        execute.OnClick.Subscribe(this, () => model.Execute(input.Value));
        cancel.OnClick.Subscribe(this, model.Close);
    }
}
