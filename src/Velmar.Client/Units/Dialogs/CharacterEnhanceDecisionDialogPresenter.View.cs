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
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("TrainTitle"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("TrainBody")),
                        IconStrip(out _, () => new IconScrollItemPresenter(new ItemIconPresenter()), mostInSight: 5)
                            .With(out itemMaterialIconListPresenter),
                        StatRow(TextOf<UnitsText>("ExperienceGained"), out getExp)
                    )
                    .Gap(20),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decision, TextOf<UnitsText>("Train"))
                )
            )
        );
}
