/*
 * Lays out the confirm dialog and fills, through out arguments, the readonly fields that Run later
 * binds to the model.
 */
namespace Velmar.Dialogs;

public sealed partial class PvpOpponentConfirmDialogPresenter
{
    public PvpOpponentConfirmDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PvpText>("OpponentConfirmTitle"),
                body: Column(
                        Embed(out presenter),
                        Paragraph(TextOf<PvpText>("OpponentConfirmNotice")),
                        BeforeAfterRow(TextOf<PvpText>(PvpText.PvpPoints), out beforeStamina, out afterStamina)
                    )
                    .Gap(12),
                footer: CancelOrGo(out closeButton, out okButton, TextOf<PvpText>("OpponentConfirmOk"))
            )
        );
        // Read after Build, because the embedded opponent row in presenter exists only once Embed
        // has assigned it.
        presenterButton = presenter.SelectOpponentButton;
    }
}
