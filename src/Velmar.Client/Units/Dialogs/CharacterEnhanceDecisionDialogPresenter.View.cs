using Velmar.Items;

namespace Velmar.Dialogs;

public sealed partial class CharacterEnhanceDecisionDialogPresenter
{
    readonly IconListPresenter itemMaterialIconListPresenter;
    readonly Label getExp;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public CharacterEnhanceDecisionDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Medium,
                TextOf<UnitsText>("TrainTitle"),
                Paragraph(TextOf<UnitsText>("TrainBody")),
                [
                    IconStrip(out _, () => new IconScrollItemPresenter(new ItemIconPresenter()), mostInSight: 5)
                        .With(out itemMaterialIconListPresenter),
                    StatRow(TextOf<UnitsText>("ExperienceGained"), out getExp),
                ],
                CancelOrGo(out cancel, out decision, TextOf<UnitsText>("Train"))
            )
        );
}
