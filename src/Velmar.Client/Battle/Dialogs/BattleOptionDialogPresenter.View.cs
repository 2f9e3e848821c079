using Velmar.Options;

namespace Velmar.Dialogs;

public sealed partial class BattleOptionDialogPresenter
{
    readonly ButtonComponent closeButton;
    readonly BattleToggles battle;

    public BattleOptionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<BattleText>("MenuOptions"),
                body: Column(Embed(out battle), Paragraph(TextOf<BattleText>("BattleOptionReturn"), TextLook.Caption))
                    .Gap(Theme.Unit),
                footer: Row(PositiveButton(out closeButton, TextOf<BattleText>("BattleOptionBack")))
            )
        );
}
