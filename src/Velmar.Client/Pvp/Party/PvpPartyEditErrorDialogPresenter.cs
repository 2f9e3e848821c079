/*
 * Supplies the shared question presenter with this dialog's three texts and a positive button
 * look, adding no behaviour.
 */
using Velmar.Dialogs;

namespace Velmar.Pvps;

public sealed class PvpPartyEditErrorDialogPresenter()
    : FixedQuestionDialogPresenter<PvpPartyEditErrorDialogPresenter, PvpPartyEditErrorDialogModel>(
        TextOf<PvpText>("PartyErrorTitle"),
        TextOf<PvpText>("PartyErrorNotice"),
        TextOf<PvpText>("PartyErrorConfirm"),
        ButtonLook.Positive
    );
