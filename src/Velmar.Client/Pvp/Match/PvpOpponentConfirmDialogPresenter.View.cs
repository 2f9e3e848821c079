using System.Globalization;
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Pvps;
using Velmar.Titles;

namespace Velmar.Dialogs;

public sealed partial class PvpOpponentConfirmDialogPresenter
{
    public PvpOpponentConfirmDialogPresenter() =>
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
}
