/*
 * Builds the battle option page: a large frame with an empty body and one back button, kept in
 * closeButton for Run to wire.
 */
namespace Velmar.Dialogs;

public sealed partial class BattleOptionDialogPresenter
{
    readonly ButtonComponent closeButton;

    public BattleOptionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<BattleText>("MenuOptions"),
                body: Box(),
                footer: Row(PositiveButton(out closeButton, TextOf<BattleText>("BattleOptionBack")))
            )
        );
}
