namespace Velmar.Dialogs;

public sealed partial class CheckAppExclusiveCurrencyDialogPresenter
{
    readonly Label paid;
    readonly Label free;
    readonly Label total;

    public CheckAppExclusiveCurrencyDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<MenuText>(MenuText.CheckAppExclusiveCurrency),
            Message(
                Paragraph(TextOf<MenuText>("StoneDescriotion"), TextLook.Body),
                Column(
                        StatRow(TextOf<MenuText>("NoneFreeStone"), out paid),
                        StatRow(TextOf<MenuText>("FreeStone"), out free),
                        StatRow(TextOf<MenuText>("AllStone"), out total)
                    )
                    .Gap(Theme.Unit)
            )
        );
}
