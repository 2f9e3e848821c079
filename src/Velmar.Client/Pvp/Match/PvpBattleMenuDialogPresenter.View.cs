using System.Globalization;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Options;
using Velmar.Pvps;

namespace Velmar.Dialogs;

public sealed partial class PvpBattleMenuDialogPresenter
{
    public PvpBattleMenuDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<PvpText>("BattleMenuTitle"),
                body: Column(
                        Row(
                                Line(TextOf<PvpText>("BattleMenuBattle"), TextLook.Caption),
                                Spacer(),
                                Line(out battleCount, TextLook.KeyNumber)
                            )
                            .Aligned(Anchor.Center),
                        Row(
                                Line(TextOf<PvpText>("BattleMenuClass"), TextLook.Caption),
                                Spacer(),
                                Line(out battleClass, TextLook.Strong)
                            )
                            .Aligned(Anchor.Center),
                        SmallButton(out optionsButton, TextOf<PvpText>("BattleMenuOptions"))
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out retireButton, TextOf<PvpText>(PvpText.PvpRetireTitle)),
                    PositiveButton(out closeButton, TextOf<PvpText>("BattleMenuResume"))
                )
            )
        );
}
