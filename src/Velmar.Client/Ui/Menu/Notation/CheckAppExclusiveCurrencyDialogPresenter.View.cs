/*
 * Lays out the currency dialog: a paragraph of explanation above three rows of counts. The
 * constructor only creates the labels.
 */
namespace Velmar.Dialogs;

public sealed partial class CheckAppExclusiveCurrencyDialogPresenter
{
    /// <summary>
    /// Left without a count here; Run fills all three from the model.
    /// </summary>
    readonly Label noneFree;
    readonly Label free;
    readonly Label all;

    public CheckAppExclusiveCurrencyDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<MenuText>(MenuText.CheckAppExclusiveCurrency),
            Message(
                Paragraph(TextOf<MenuText>("StoneDescriotion"), TextLook.Body),
                Column(
                        StatRow(TextOf<MenuText>("NoneFreeStone"), out noneFree),
                        StatRow(TextOf<MenuText>("FreeStone"), out free),
                        StatRow(TextOf<MenuText>("AllStone"), out all)
                    )
                    .Gap(Theme.Unit)
            )
        );
}
