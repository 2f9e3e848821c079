namespace Velmar.Dialogs;

/// <summary>Asks a question.</summary>
public sealed class TwoButtonDialogPresenter()
    : QuestionDialogPresenter<TwoButtonDialogPresenter, TwoButtonDialogModel>(
        DialogSize.Medium,
        hasDefaultCaptions: true
    )
{
    protected override void OnDestroy() => model?.OnDestroy();
}
