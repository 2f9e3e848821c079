/*
 * Lays out the dialog for choosing among all stamina items: a prompt, a scrolling list, the
 * stamina before and after, and the cancel and recover buttons. The list makes its row presenters
 * through the given function, and Run supplies their models.
 */
namespace Velmar.Dialogs;

public sealed partial class StaminaCureUseMultiItemDialogPresenter
{
    public StaminaCureUseMultiItemDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<StaminaCureText>("CureTitle"),
                body: Column(
                        Paragraph(TextOf<StaminaCureText>(StaminaCureText.UseItemSelect)),
                        ScrollList(out scrollView, () => new StaminaCureUseItemScrollItemPresenter(), rowHeight: 120)
                            .Size(height: 256),
                        BeforeAfterRow(
                            TextOf<StaminaCureText>(StaminaCureText.Stamina),
                            out beforeStamina,
                            out afterStamina
                        )
                    )
                    .Gap(16),
                footer: CancelOrGo(out closeButton, out recoverButton, TextOf<StaminaCureText>("Recover"))
            )
        );
}
