namespace Velmar.Dialogs;

public abstract partial class FixedQuestionDialogPresenter<TPresenter, TModel>
{
    /// <param name="execLook">The destructive look where going on gives something up.</param>
    protected FixedQuestionDialogPresenter(Wording title, Wording question, Wording execCaption, ButtonLook execLook) =>
        Build(
            Question(
                DialogSize.Small,
                title,
                question,
                NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                CaptionButton(execLook, out exec, out _, execCaption)
            )
        );
}
