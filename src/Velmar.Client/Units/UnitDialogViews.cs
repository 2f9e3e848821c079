using Velmar.Dialogs;

namespace Velmar.Units;

/// <summary>The dialogs that the screens about units share.</summary>
sealed class UnitDialogViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            CharacteristicSkillDetailsDialogPresenter.View,
            CommandSkillDetailsDialogPresenter.View,
            LinkCharacteristicSkillDetailsDialogPresenter.View,
            SetEffectSkillDetailsDialogPresenter.View,
            PassiveSkillScrollDialogPresenter.View,
            FrameDetailDialogPresenter.View,
            AutoPartyDialogPresenter.View,
            DeckRenameDialogPresenter.View,
            DeckCopyDialogPresenter.View,
            DeckUnitDetailDialogPresenter.View,
            ItemRouteDialogPresenter.View,
            ArvEvolveSuccessDialogPresenter.View,
            InventoryLimitDialogPresenter.View,
            OverUpperLimitDialogPresenter.View,
            UnitListDialogPresenter.View,
            UnitSellDialogPresenter.View,
            UnitListExpansionDialogPresenter.View,
            UnitListExpansionResultDialogPresenter.View,
            CharacterPieceRouteDialogPresenter.View,
            CharacterEnhanceDecisionDialogPresenter.View,
            CharacterReleaseDecisionDialogPresenter.View,
            CharacterReleaseCompleteDialogPresenter.View,
            UnitConvertConfirmDialogPresenter.View,
            UnitListConvertResultDialogPresenter.View,
            SceneCardItemMaterialAutoDialogPresenter.View,
            CharacterTalentAwakeningDecisionDialogPresenter.View,
            ScenecardLotPassiveSkillConfirmDialogPresenter.View,
            SkillDetailDialogPresenter.View,
        ];
}
