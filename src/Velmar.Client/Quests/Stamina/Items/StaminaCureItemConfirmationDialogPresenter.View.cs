/*
 * Lays out the dialog for one stamina item: the item with its stepper on top, the held count and
 * the stamina before and after below, and the limit warning last. Building it fills the fields
 * that Run in the other half of the class later binds to the model.
 */
namespace Velmar.Dialogs;

public sealed partial class StaminaCureItemConfirmationDialogPresenter
{
    /// <summary>
    /// The out arguments assign readonly fields, which C# permits only during construction, so the
    /// tree has to be built here and not in Run.
    /// </summary>
    public StaminaCureItemConfirmationDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<StaminaCureText>("CureTitle"),
                body: Column(
                        Embed(out contentPresenter),
                        Row(SmallButton(out resetButton, TextOf<ItemListText>("SellLeast")), Embed(out stepper))
                            .Gap(12)
                            .Aligned(Anchor.Center),
                        Column(
                                StatRow(TextOf<ItemListText>("Held"), out useMaxCount),
                                BeforeAfterRow(
                                    TextOf<StaminaCureText>(StaminaCureText.Stamina),
                                    out beforePointCount,
                                    out afterPointCount
                                ),
                                Paragraph(TextOf<StaminaCureText>("AtLimit"), TextLook.Alert).As(out overflowText)
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(20),
                footer: CancelOrGo(out cancelButton, out decideButton, TextOf<CommonText>(CommonText.Use))
            )
        );
}
