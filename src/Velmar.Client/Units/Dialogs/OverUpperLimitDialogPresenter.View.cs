namespace Velmar.Dialogs;

public sealed partial class OverUpperLimitDialogPresenter
{
    readonly Label description;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent listButton;

    public OverUpperLimitDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Message(Paragraph(out description)),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out listButton, TextOf<UnitsText>("ToUnitList"))
                )
            )
        );
}
