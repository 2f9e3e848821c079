namespace Velmar.Dialogs;

public sealed partial class PvpBattleMenuDialogPresenter
{
    public PvpBattleMenuDialogPresenter() =>
        Build(
            // The match's figures on plates, as the quests' battle menu shows its conditions, and its three keys in
            // one row: giving up is no main action.
            DialogFrame(
                DialogSize.Large,
                TextOf<PvpText>("BattleMenuTitle"),
                body: Card(
                        StatRow(TextOf<PvpText>("BattleMenuBattle"), out battleCount),
                        StatRow(TextOf<PvpText>("BattleMenuClass"), out battleClass)
                    )
                    .Gap(Theme.Unit),
                footer: Row(
                    DestructiveButton(out retireButton, TextOf<BattleText>("Retire")),
                    NegativeButton(out optionsButton, TextOf<PvpText>("BattleMenuOptions")),
                    PositiveButton(out closeButton, TextOf<PvpText>("BattleMenuResume"))
                )
            )
        );
}
