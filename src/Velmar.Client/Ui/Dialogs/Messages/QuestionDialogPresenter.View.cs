/*
 * Lays out the question that derived presenters share, sized by their constructor argument, and
 * captures the message node so that they can add content under the body.
 */
namespace Velmar.Dialogs;

public abstract partial class QuestionDialogPresenter<TPresenter, TModel>
{
    /// <summary>
    /// Without hasDefaultCaptions both buttons start blank; with it they start as Cancel and Ok.
    /// </summary>
    protected QuestionDialogPresenter(DialogSize size, bool hasDefaultCaptions = false) =>
        Build(
            DialogFrame(
                size,
                out title,
                body: Message(Paragraph(out body, TextLook.Body)).As(out message),
                footer: Row(
                    ModelButton(
                        ButtonLook.Negative,
                        out cancelButton,
                        hasDefaultCaptions ? TextOf<CommonText>(CommonText.Cancel) : ""
                    ),
                    ModelButton(
                        ButtonLook.Positive,
                        out okButton,
                        hasDefaultCaptions ? TextOf<CommonText>(CommonText.Ok) : ""
                    )
                )
            )
        );
}
