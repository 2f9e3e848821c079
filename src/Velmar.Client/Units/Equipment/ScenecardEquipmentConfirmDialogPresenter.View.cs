using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class ScenecardEquipmentConfirmDialogPresenter
{
    readonly RectNode sameEquipmentRoot;
    readonly ButtonComponent YesButton;
    readonly ButtonComponent NoButton;

    public ScenecardEquipmentConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("TakeCardsTitle"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("TakeCardsBody")),
                        Column().Gap(Theme.Unit).As(out sameEquipmentRoot)
                    )
                    .Gap(20),
                footer: Row(
                    NegativeButton(out NoButton, TextOf<CommonText>("No")),
                    PositiveButton(out YesButton, TextOf<CommonText>("Yes"))
                )
            )
        );
}
