/*
 * Lays out the confirmation before a pilot is trained: a strip of the chosen items, the experience
 * they give, and buttons to cancel or go on. The strip's presenter is taken from the built node,
 * and Run later gives it its list and starts it.
 */
namespace Velmar.Dialogs;

public sealed partial class CharacterEnhanceDecisionDialogPresenter
{
    /// <summary>
    /// Shows up to five items at once.
    /// </summary>
    readonly IconListPresenter itemMaterialIconListPresenter;
    readonly Label getExp;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public CharacterEnhanceDecisionDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Medium,
                TextOf<UnitsText>("EnhancePilotTitle"),
                Paragraph(TextOf<UnitsText>("EnhancePilotBody")),
                [
                    CellStrip(
                            out _,
                            () => new NamedItemScrollItemPresenter(),
                            NamedItemScrollItemPresenter.Size,
                            mostInSight: 5
                        )
                        .With(out itemMaterialIconListPresenter),
                    StatRow(TextOf<UnitsText>("ExperienceGained"), out getExp),
                ],
                CancelOrGo(out cancel, out decision, TextOf<UnitsText>("Enhance"))
            )
        );
}
