/*
 * Asks whether to give the match up by passing fixed texts and the destructive look to the shared
 * question dialog.
 */
using Velmar.Pvps;

namespace Velmar.Dialogs;

public sealed class PvpConfirmRetireDialogPresenter()
    : FixedQuestionDialogPresenter<PvpConfirmRetireDialogPresenter, PvpConfirmRetireDialogModel>(
        TextOf<PvpText>("MatchRetireTitle"),
        TextOf<PvpText>("MatchRetireBody"),
        TextOf<PvpText>("MatchRetireConfirm"),
        ButtonLook.Destructive
    );
