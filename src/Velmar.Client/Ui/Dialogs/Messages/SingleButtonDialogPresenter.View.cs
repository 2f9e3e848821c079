/*
 * Lays out a text with both faces of one button, captioned Ok and Close until Run binds the model,
 * and captures the message node for derived views to extend.
 */
namespace Velmar.Dialogs;

public abstract partial class SingleButtonDialogPresenter<TPresenter, TModel>
{
    protected SingleButtonDialogPresenter(DialogSize size) =>
        Build(
            DialogFrame(
                size,
                out title,
                body: Message(Paragraph(out body, TextLook.Body)).As(out message),
                footer: Row(
                    ModelButton(ButtonLook.Positive, out positiveButton, TextOf<CommonText>(CommonText.Ok)),
                    ModelButton(ButtonLook.Negative, out negativeButton, TextOf<CommonText>(CommonText.Close))
                )
            )
        );
}
