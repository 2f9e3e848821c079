/*
 * Lays out a large dialog with a paragraph over an embedded list of passive skills and a closing
 * footer. The list's height is three times the cell's own constant, so a change to the cell
 * resizes it too.
 */
using Velmar.ScenecardDetails;

namespace Velmar.Dialogs;

public sealed partial class ScenecardLotPassiveSkillConfirmDialogPresenter
{
    readonly ScenecardLotPassiveSkillListPresenter iconEffectListPresenter;
    readonly ButtonComponent closeButton;

    public ScenecardLotPassiveSkillConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("LotSkillsTitle"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("LotSkillsBody")),
                        Embed(out iconEffectListPresenter).Size(height: 3 * PassiveSkillDetailsCellPresenter.Height)
                    )
                    .Gap(12),
                footer: CloseFooter(out closeButton)
            )
        );
}
