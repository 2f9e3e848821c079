using Velmar.Dialogs;

namespace Velmar.UserProfiles;

/// <summary>Shows a name or comment dialog: its message, the field and Execute.</summary>
public abstract partial class ProfileTextInputDialogPresenter<TPresenter, TModel>
    : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : ProfileTextInputDialogPresenter<TPresenter, TModel>
    where TModel : ProfileTextInputDialogModel
{
    protected override void Run()
    {
        (message.Text, inputField.MaxLength) = (model.Message, model.Limit);
        // The field is rewritten only when the trimmed text changes: a space typed at an end stays until then.
        model.Text.Subscribe(trimmed => inputField.Value = trimmed).AddTo(this);
        model.Executable.Subscribe(can => executeButton.SetInteractable(can)).AddTo(this);
        inputField.OnValueChangedAsObservable().Subscribe(typed => model.SetText(typed)).AddTo(this);
        executeButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Close);
    }
}
