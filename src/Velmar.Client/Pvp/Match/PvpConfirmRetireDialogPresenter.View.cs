/*
 * Lays out the small dialog that asks whether to give the match up, with its title, body, cancel
 * button and destructive confirm button, the two buttons being handed out for use elsewhere in the
 * class.
 */
using System.Globalization;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Options;
using Velmar.Pvps;

namespace Velmar.Dialogs;

public sealed partial class PvpConfirmRetireDialogPresenter
{
    public PvpConfirmRetireDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<PvpText>("MatchRetireTitle"),
                body: Message(Paragraph(TextOf<PvpText>("MatchRetireBody"))),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    DestructiveButton(out exec, TextOf<PvpText>("MatchRetireConfirm"))
                )
            )
        );
}
