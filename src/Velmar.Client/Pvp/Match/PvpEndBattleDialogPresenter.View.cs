/*
 * Lays out the small dialog that asks whether to retire from the battle, and fills the two button
 * fields that Run in the other half subscribes to.
 */
namespace Velmar.Dialogs;

public sealed partial class PvpEndBattleDialogPresenter
{
    public PvpEndBattleDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<PvpText>(PvpText.PvpRetireAsk),
                body: Message(Paragraph(TextOf<PvpText>(PvpText.PvpRetireBody))),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    DestructiveButton(out retireButton, TextOf<BattleText>("Retire"))
                )
            )
        );
}
