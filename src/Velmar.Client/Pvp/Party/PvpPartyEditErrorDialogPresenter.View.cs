/*
 * Lays out the small party-error dialog in its constructor, storing the two footer buttons through
 * cancel and exec so that they can be reached once it is built.
 */
using Velmar.Dialogs;

namespace Velmar.Pvps;

public sealed partial class PvpPartyEditErrorDialogPresenter
{
    public PvpPartyEditErrorDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<PvpText>("PartyErrorTitle"),
                body: Message(Paragraph(TextOf<PvpText>("PartyErrorNotice"))),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out exec, TextOf<PvpText>("PartyErrorConfirm"))
                )
            )
        );
}
