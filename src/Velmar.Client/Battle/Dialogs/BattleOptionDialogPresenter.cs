using Velmar.Battles;

namespace Velmar.Dialogs;

public sealed partial class BattleOptionDialogPresenter
    : DialogPresenterBase<BattleOptionDialogPresenter, BattleOptionDialogModel>
{
    readonly ButtonComponent closeButton;

    public BattleOptionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<BattleText>("MenuOptions"),
                body: Message(
                    Row(
                            Glyph(Glyphs.Gear, Theme.Amber, 40),
                            Paragraph(TextOf<BattleText>("BattleOptionNote")).Aligned(Anchor.Left).Grow()
                        )
                        .Gap(20),
                    Paragraph(TextOf<BattleText>("BattleOptionReturn"), TextLook.Caption)
                ),
                footer: Row(PositiveButton(out closeButton, TextOf<BattleText>("BattleOptionBack")))
            )
        );

    protected override void Run() => closeButton.OnClick.Subscribe(this, model.Close);
}
