namespace Velmar.Tops;

public abstract partial class PlayerIdLinkDialogPresenter<TPresenter, TModel>
{
    /// <param name="linkName">The name of the key to the page, by which scripts tap it.</param>
    protected PlayerIdLinkDialogPresenter(Wording title, Wording body, string linkName) =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                title,
                body: Message(Paragraph(body, TextLook.Body), PlayerIdRow(out userId, out copyButton)),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out linkButton, TextOf<TopText>("ForumOpen"), linkName)
                )
            )
        );
}
