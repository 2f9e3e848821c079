/*
 * Registers the dialogs shared by the unit screens, covering skills, decks, growing, selling and
 * converting units. Each entry asks a presenter class for its view builder and gives it the path
 * under which that dialog is known. The class holds no state and opens nothing itself: a dialog is
 * opened elsewhere through its presenter, as ArvFrameModel does with FrameDetailDialogPresenter.
 */
using Velmar.Dialogs;

namespace Velmar.Units;

/// <summary>The dialogs that the screens about units share.</summary>
sealed class UnitDialogViews : IViewSet
{
    /// <summary>
    /// The list is built anew on each read. A path can't be worked out from the presenter's name,
    /// so a new entry needs its path written out in full: CharacteristicSkillDetailsDialogPresenter
    /// goes with "Skills/CharacteristicSkillsDialog", and ArvEvolveSuccessDialogPresenter with
    /// "Units/ArvGrowing/EvolveSuccessDialog". The folder follows the dialog's subject rather than
    /// this class, which is why Skills, Decks and Common stand beside Units.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            CharacteristicSkillDetailsDialogPresenter.View("Skills/CharacteristicSkillsDialog"),
            CommandSkillDetailsDialogPresenter.View("Skills/CommandSkillDetailsDialog"),
            LinkCharacteristicSkillDetailsDialogPresenter.View("Skills/LinkCharacteristicSkillsDialog"),
            SetEffectSkillDetailsDialogPresenter.View("Skills/SetEffectSkillDetailsDialog"),
            PassiveSkillScrollDialogPresenter.View("Skills/PassiveSkillScrollDialog"),
            FrameDetailDialogPresenter.View("Units/FrameDetailDialog"),
            AutoPartyDialogPresenter.View("Decks/AutoPartyDialog"),
            DeckRenameDialogPresenter.View("Decks/DeckRenameDialog"),
            DeckCopyDialogPresenter.View("Decks/DeckCopyDialog"),
            DeckUnitDetailDialogPresenter.View("Decks/DeckUnitDetailDialog"),
            ItemRouteDialogPresenter.View("Units/ArvGrowing/ItemRouteDialog"),
            ArvEvolveSuccessDialogPresenter.View("Units/ArvGrowing/EvolveSuccessDialog"),
            InventoryLimitDialogPresenter.View("Units/InventoryLimitDialog"),
            OverUpperLimitDialogPresenter.View("Common/OverUpperLimitDialog"),
            UnitListDialogPresenter.View("Units/UnitListDialog"),
            UnitSellDialogPresenter.View("Units/UnitSellDialog"),
            UnitListExpansionDialogPresenter.View("Units/UnitListExpansionDialog"),
            UnitListExpansionResultDialogPresenter.View("Units/UnitListExpansionResultDialog"),
            CharacterPieceRouteDialogPresenter.View("Units/Character/CharacterPieceRouteDialog"),
            CharacterEnhanceDecisionDialogPresenter.View("Units/Character/CharacterEnhanceDecisionDialog"),
            CharacterReleaseDecisionDialogPresenter.View("Units/Character/CharacterReleaseDecisionDialog"),
            CharacterReleaseCompleteDialogPresenter.View("Units/Character/CharacterReleaseCompleteDialog"),
            UnitConvertConfirmDialogPresenter.View("Units/UnitConvertConfirmDialog"),
            UnitListConvertResultDialogPresenter.View("Units/UnitListConvertResultDialog"),
            SceneCardItemMaterialAutoDialogPresenter.View("Units/SceneCardGrowing/SceneCardItemMaterialAutoDialog"),
            ArvGrowing.ItemMaterialAutoDialogPresenter.View("Units/ArvGrowing/ItemMaterialAutoDialog"),
            CharacterTalentAwakeningDecisionDialogPresenter.View(
                "Units/Character/CharacterTalentAwakeningDecisionDialog"
            ),
            ScenecardLotPassiveSkillConfirmDialogPresenter.View("Units/ScenecardLotPassiveSkillConfirmDialog"),
            SkillDetailDialogPresenter.View("Skills/SkillDetailDialog"),
        ];
}
