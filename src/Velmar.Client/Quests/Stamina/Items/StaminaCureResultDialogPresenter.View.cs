/*
 * Lays out the result of a cure: a message, a scrolling list of the used items and the stamina
 * before and after, with a close button below. The constructor fills the fields that Run uses.
 */
namespace Velmar.Dialogs;

public sealed partial class StaminaCureResultDialogPresenter
{
    public StaminaCureResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<StaminaCureText>("CuredTitle"),
                body: Column(
                        Paragraph(TextOf<StaminaCureText>(StaminaCureText.CureResultBody)).Named("message"),
                        ScrollList(
                                out scrollView,
                                () => new StaminaCureConsumeContentScrollItem(),
                                StaminaCureConsumeContentScrollItem.Height
                            )
                            .As(out list),
                        BeforeAfterRow(
                            TextOf<StaminaCureText>(StaminaCureText.Stamina),
                            out beforeStamina,
                            out afterStamina
                        )
                    )
                    .Gap(16),
                footer: CloseFooter(out closeButton)
            )
        );
}
